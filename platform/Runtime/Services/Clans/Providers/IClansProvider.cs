using Vellmar.Platform.Clans.Entities;

namespace Vellmar.Platform.Clans.Providers;

/// <summary>Keeps the synced player, and sends an event for every change before its caller hears of it.</summary>
internal interface IClansProvider
{
    /// <summary>Syncs the local player, or answers from the cache once that has succeeded.</summary>
    void Initialize(
        string gameId,
        string playerId,
        Action<IReadOnlyClansPlayer>? onSuccess,
        Action<ClanError>? onFailure
    );

    void RetrievePlayerMemberships(
        string gameId,
        string playerId,
        Action<IEnumerable<ClanMembership>>? onSuccess,
        Action<ClanError>? onFailure
    );
    void CreateClan(string gameId, string playerId, Clan clan, Action<Clan>? onSuccess, Action<ClanError>? onFailure);
    void UpdateClan(string gameId, string playerId, Clan clan, Action? onSuccess, Action<ClanError>? onFailure);
    void GetClanById(string gameId, string clanId, Action<Clan>? onSuccess, Action<ClanError>? onFailure);
    void SearchClans(
        string gameId,
        ClanQuery query,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    );
    void JoinClan(
        string gameId,
        string playerId,
        string clanId,
        string? membershipLevel,
        string? message,
        Action<JoinClanResult>? onSuccess,
        Action<ClanError>? onFailure
    );
    void LeaveClan(string gameId, string playerId, string clanId, Action? onSuccess, Action<ClanError>? onFailure);
    void RemoveMember(
        string gameId,
        string playerId,
        string clanId,
        string userId,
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
    void PromoteMember(
        string gameId,
        string playerId,
        string clanId,
        string promotedPlayerId,
        Action? onSuccess,
        Action<ClanError>? onFailure
    );
    void TransferOwnership(
        string gameId,
        string requesterId,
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
