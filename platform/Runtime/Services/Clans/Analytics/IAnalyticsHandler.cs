/*
 * Declares a pair of methods per clan operation, one for success and one for failure, where the
 * failed one also takes a reason that is not null. AnalyticsHandler implements them by building an
 * event and dispatching it, and nothing is returned to tell whether it was sent. The ids are plain
 * strings told apart only by position, so argument order matters at each call.
 */
namespace Vellmar.Platform.Clans.Analytics;

/// <summary>The clan events. The player is the one acted on, and the requester the one acting.</summary>
internal interface IAnalyticsHandler
{
    /// <summary>
    /// Ids and names are joined separately, so both sequences should list the clans in the same
    /// order for a reader to pair them.
    /// </summary>
    void PlayerSyncSucceeded(
        string tenantId,
        string playerId,
        IEnumerable<string?> clanIds,
        IEnumerable<string?> clanNames
    );
    void PlayerSyncFailed(string tenantId, string playerId, string reason);
    void CreateClanSucceeded(string tenantId, Clan clan);
    /// <summary>
    /// The ownerId is what gets reported: AnalyticsHandler puts it in place of the clan's OwnerID
    /// and clears the Id before it builds the event.
    /// </summary>
    void CreateClanFailed(string tenantId, string ownerId, Clan clan, string reason);
    void UpdateClanSucceeded(string tenantId, Clan clan);
    void UpdateClanFailed(string tenantId, Clan clan, string reason);
    void RequestMembershipSucceeded(
        string tenantId,
        string clanId,
        string playerId,
        string? membershipLevel,
        string? message
    );
    void RequestMembershipFailed(
        string tenantId,
        string clanId,
        string playerId,
        string? membershipLevel,
        string? message,
        string reason
    );
    void LeaveClanSucceeded(string tenantId, string clanId, string playerId);
    void LeaveClanFailed(string tenantId, string clanId, string playerId, string reason);
    void PromoteMemberSucceeded(string tenantId, string clanId, string playerId, string requesterId);
    void PromoteMemberFailed(string tenantId, string clanId, string playerId, string requesterId, string reason);
    void DemoteMemberSucceeded(string tenantId, string clanId, string playerId, string requesterId);
    void DemoteMemberFailed(string tenantId, string clanId, string playerId, string requesterId, string reason);
    void RemoveMemberSucceeded(string tenantId, string clanId, string playerId, string requesterId);
    void RemoveMemberFailed(string tenantId, string clanId, string playerId, string requesterId, string reason);
    void ApproveMembershipSucceeded(string tenantId, string clanId, string playerId, string requesterId);
    void ApproveMembershipFailed(string tenantId, string clanId, string playerId, string requesterId, string reason);
    void DenyMembershipSucceeded(string tenantId, string clanId, string playerId, string requesterId);
    void DenyMembershipFailed(string tenantId, string clanId, string playerId, string requesterId, string reason);
    /// <summary>
    /// The current owner's id may be null and is then sent as null; the previous owner's has to be
    /// known.
    /// </summary>
    void TransferClanOwnershipSucceeded(string tenantId, string clanId, string? currentOwnerId, string previousOwnerId);
    void TransferClanOwnershipFailed(
        string tenantId,
        string clanId,
        string? currentOwnerId,
        string previousOwnerId,
        string reason
    );
}
