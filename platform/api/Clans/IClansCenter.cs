using Vellmar.Platform.Clans.Entities;

namespace Vellmar.Platform.Clans;

/// <summary>What became of an application to a clan.</summary>
public enum JoinClanResult
{
    Approved,
    PendingApproval,
}

/// <summary>Creates, finds and manages clans as the local player. Callbacks come on the main thread.</summary>
/// <remarks>No operation waits for <see cref="ClansOptions.Initialized"/>: each goes to the service at once.</remarks>
public interface IClansCenter : IPlatformService
{
    /// <summary>The created clan has an id of its own, not that of <paramref name="clan"/>.</summary>
    void CreateClan(Clan clan, Action<Clan>? onSuccess, Action<ClanError>? onFailure);

    void UpdateClan(Clan clan, Action? onSuccess, Action<ClanError>? onFailure);
    void GetClanById(string clanId, Action<Clan>? onSuccess, Action<ClanError>? onFailure);
    void SearchClans(ClanQuery query, Action<IEnumerable<ClanSummary>>? onSuccess, Action<ClanError>? onFailure);
    void JoinClan(
        string clanId,
        string? membershipLevel,
        string? message,
        Action<JoinClanResult>? onSuccess,
        Action<ClanError>? onFailure
    );

    /// <summary>An owner who leaves gives up the clan.</summary>
    void LeaveClan(string clanId, Action? onSuccess, Action<ClanError>? onFailure);

    void PromoteMember(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure);
    void DemoteMember(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure);
    void RemoveMember(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure);
    void ApproveMembership(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure);
    void DenyMembership(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure);
    void TransferOwnership(string clanId, string userId, Action? onSuccess, Action<ClanError>? onFailure);

    /// <summary>The applications that wait for a clan's decision.</summary>
    void GetClanMembershipRequests(
        string clanId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    );

    /// <summary>Any player's memberships that are approved, and neither banned nor denied.</summary>
    void GetPlayerMemberships(
        string userId,
        Action<IEnumerable<ClanMembership>>? onSuccess,
        Action<ClanError>? onFailure
    );

    /// <summary>Any player's undecided applications.</summary>
    void GetPlayerMembershipRequests(
        string userId,
        Action<IEnumerable<ClanMembershipRequest>>? onSuccess,
        Action<ClanError>? onFailure
    );

    void GetClanRecommendation(
        ClanRecommendationFilter filter,
        Action<IEnumerable<ClanSummary>>? onSuccess,
        Action<ClanError>? onFailure
    );
}
