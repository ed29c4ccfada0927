using Vellmar.Platform.Clans.API.Models;
using Vellmar.Platform.Clans.Entities;
using ClanSummary = Vellmar.Platform.Clans.Entities.ClanSummary;

namespace Vellmar.Platform.Clans.Handlers;

/// <summary>The calls of the clan service and of the recommendation service.</summary>
internal interface IClansHandler
{
    /// <summary>Upserts and fetches the player, and meanwhile fetches the game's rules.</summary>
    /// <remarks>A failure of the rules is reported too, before or after the player's outcome.</remarks>
    void Initialize(string gameId, string playerId, Action<Player>? onSuccess, Action<ClanError>? onFailure);

    void RetrievePlayer(string gameId, string playerId, Action<Player>? onSuccess, Action<ClanError>? onFailure);
    void CreateClan(string gameId, string playerId, Clan clan, Action<Clan>? onSuccess, Action<ClanError>? onFailure);
    void UpdateClan(string gameId, string playerId, Clan clan, Action? onSuccess, Action<ClanError>? onFailure);
    void GetClanById(string gameId, string clanId, Action<Clan>? onSuccess, Action<ClanError>? onFailure);
    void SearchClans(
        string gameId,
        ClanQuery query,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    );

    /// <param name="onSuccess">Told whether the application was approved at once.</param>
    void JoinClan(
        string gameId,
        string playerId,
        string clanId,
        string? membershipLevel,
        string? message,
        Action<bool>? onSuccess,
        Action<ClanError>? onFailure
    );

    /// <param name="onSuccess">Told whether the player owned the clan.</param>
    void LeaveClan(
        string gameId,
        string playerId,
        string clanId,
        Action<bool>? onSuccess,
        Action<ClanError>? onFailure
    );

    void RemoveMember(
        string gameId,
        string playerId,
        string clanId,
        string userId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void PromoteMember(
        string gameId,
        string playerId,
        string clanId,
        string promotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void DemoteMember(
        string gameId,
        string playerId,
        string clanId,
        string demotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void TransferOwnership(
        string gameId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void ApproveMembership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void DenyMembership(
        string gameId,
        string requesterId,
        string userId,
        string clanId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void GetClanMembershipRequests(
        string gameId,
        string clanId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    );
    void GetPlayerMembershipRequests(
        string gameId,
        string playerId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    );
    void GetClanRecommendation(
        string gameId,
        ClanRecommendationFilter filter,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    );
}
