/*
 * Forwards the game's clan calls to the provider, adding the tenant id and, where the call acts
 * for the local player, that player's id. Both ids are read afresh on each call, and results come
 * back only through the callbacks. Each method goes through the Provider property, which throws
 * InvalidOperationException until Initialize has built the provider, so setup has to come first.
 * Reads about a clan or another player pass no acting player.
 */
using Vellmar.Platform.Clans.Entities;

namespace Vellmar.Platform.Clans;

internal sealed partial class ClansCenter
{
    public void CreateClan(Clan clan, Action<Clan>? onSuccess, Action<ClanError>? onFailure) =>
        Provider.CreateClan(GameId, PlayerId, clan, onSuccess, onFailure);

    public void UpdateClan(Clan clan, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.UpdateClan(GameId, PlayerId, clan, onSuccess, onFailure);

    public void GetClanById(string clanId, Action<Clan>? onSuccess, Action<ClanError>? onFailure) =>
        Provider.GetClanById(GameId, clanId, onSuccess, onFailure);

    public void SearchClans(
        ClanQuery query,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    ) => Provider.SearchClans(GameId, query, onSuccess, onFailure);

    /// <summary>
    /// The game gets a JoinClanResult here, while the handler reports a plain approved flag; the
    /// provider stands between the two shapes.
    /// </summary>
    public void JoinClan(
        string clanId,
        string? membershipLevel,
        string? message,
        Action<JoinClanResult>? onSuccess,
        Action<ClanError>? onFailure
    ) => Provider.JoinClan(GameId, PlayerId, clanId, membershipLevel, message, onSuccess, onFailure);

    public void LeaveClan(string clanId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.LeaveClan(GameId, PlayerId, clanId, onSuccess, onFailure);

    public void PromoteMember(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.PromoteMember(GameId, PlayerId, clanId, userId, onSuccess, onFailure);

    public void DemoteMember(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.DemoteMember(GameId, PlayerId, clanId, userId, onSuccess, onFailure);

    public void RemoveMember(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.RemoveMember(GameId, PlayerId, clanId, userId, onSuccess, onFailure);

    /// <summary>
    /// The provider takes the user before the clan here, the reverse of this method's own
    /// parameters. Both are strings, so the compiler would not notice a swap.
    /// </summary>
    public void ApproveMembership(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.ApproveMembership(GameId, PlayerId, userId, clanId, onSuccess, onFailure);

    public void DenyMembership(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.DenyMembership(GameId, PlayerId, userId, clanId, onSuccess, onFailure);

    /// <summary>
    /// Order changes here as well: the provider expects the acting player, then the new owner, then
    /// the clan. PromoteMember, DemoteMember and RemoveMember keep clan before user.
    /// </summary>
    public void TransferOwnership(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure) =>
        Provider.TransferOwnership(GameId, PlayerId, userId, clanId, onSuccess, onFailure);

    public void GetClanMembershipRequests(
        string clanId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    ) => Provider.GetClanMembershipRequests(GameId, clanId, onSuccess, onFailure);

    /// <summary>
    /// The userId is the player being looked up, who need not be the local one, so PlayerId is not
    /// used.
    /// </summary>
    public void GetPlayerMemberships(
        string userId,
        Action<IEnumerable<ClanMembership>>? onSuccess,
        Action<ClanError>? onFailure
    ) => Provider.RetrievePlayerMemberships(GameId, userId, onSuccess, onFailure);

    public void GetPlayerMembershipRequests(
        string userId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    ) => Provider.GetPlayerMembershipRequests(GameId, userId, onSuccess, onFailure);

    public void GetClanRecommendation(
        ClanRecommendationFilter filter,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    ) => Provider.GetClanRecommendation(GameId, filter, onSuccess, onFailure);
}
