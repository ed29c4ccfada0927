/*
 * Reports the outcome of clan operations as analytics events. Each public method picks an event
 * stem and has a ClanEventParameters factory, in reach through the static using, gather the
 * values; Succeeded or Failed then builds the event name and the map, and SendEvent hands them to
 * the platform's threading. The two methods for one operation share stem and factory, so both
 * events carry the same keys except for the failure's error.
 */
using Corvane.Engine;
using Vellmar.Platform.Analytics;
using static Vellmar.Platform.Clans.Analytics.ClanEventParameters;

namespace Vellmar.Platform.Clans.Analytics;

/// <param name="analytics">Without it the events are skipped.</param>
internal sealed class AnalyticsHandler(IAnalytics? analytics, IPlatformThreading threading) : IAnalyticsHandler
{
    /// <summary>
    /// Event names are prefix, stem and suffix joined: ClanCreated gives Clans:ClanCreatedSucceeded
    /// or Clans:ClanCreatedFailed. Changing the prefix renames every event.
    /// </summary>
    private const string EventPrefix = "Clans:";
    private const string EventSuccessSuffix = "Succeeded";
    private const string EventFailureSuffix = "Failed";

    public void PlayerSyncSucceeded(
        string tenantId,
        string playerId,
        IEnumerable<string?> clanIds,
        IEnumerable<string?> clanNames
    ) => Succeeded("PlayerSync", Sync(tenantId, playerId, clanIds, clanNames));

    /// <summary>
    /// No clans are passed in here, so clanIds and clanNames are sent as empty text and not left
    /// out.
    /// </summary>
    public void PlayerSyncFailed(string tenantId, string playerId, string reason) =>
        Failed("PlayerSync", Sync(tenantId, playerId, [], []), reason);

    public void CreateClanSucceeded(string tenantId, Clan clan) => Succeeded("ClanCreated", Settings(tenantId, clan));

    /// <summary>
    /// The with expression makes a copy, so the caller's clan stays as it was: the event shows a
    /// null clanId, whatever Id the clan held, and the owner passed in separately.
    /// </summary>
    public void CreateClanFailed(string tenantId, string ownerId, Clan clan, string reason) =>
        Failed("ClanCreated", Settings(tenantId, clan with { Id = null, OwnerID = ownerId }), reason);

    public void UpdateClanSucceeded(string tenantId, Clan clan) => Succeeded("ClanUpdated", Settings(tenantId, clan));

    /// <summary>
    /// Unlike CreateClanFailed, sends the id and owner that the clan itself holds.
    /// </summary>
    public void UpdateClanFailed(string tenantId, Clan clan, string reason) =>
        Failed("ClanUpdated", Settings(tenantId, clan), reason);

    public void RequestMembershipSucceeded(
        string tenantId,
        string clanId,
        string playerId,
        string? membershipLevel,
        string? message
    ) => Succeeded("MembershipRequested", Application(tenantId, clanId, playerId, membershipLevel, message));

    public void RequestMembershipFailed(
        string tenantId,
        string clanId,
        string playerId,
        string? membershipLevel,
        string? message,
        string reason
    ) => Failed("MembershipRequested", Application(tenantId, clanId, playerId, membershipLevel, message), reason);

    public void LeaveClanSucceeded(string tenantId, string clanId, string playerId) =>
        Succeeded("MemberLeftClan", Member(tenantId, clanId, playerId));

    public void LeaveClanFailed(string tenantId, string clanId, string playerId, string reason) =>
        Failed("MemberLeftClan", Member(tenantId, clanId, playerId), reason);

    /// <summary>
    /// LevelChange adds currentLevel and previousLevel, both null, as the levels are not passed in
    /// here.
    /// </summary>
    public void PromoteMemberSucceeded(string tenantId, string clanId, string playerId, string requesterId) =>
        Succeeded("MemberPromoted", LevelChange(tenantId, clanId, playerId, requesterId));

    public void PromoteMemberFailed(
        string tenantId,
        string clanId,
        string playerId,
        string requesterId,
        string reason
    ) => Failed("MemberPromoted", LevelChange(tenantId, clanId, playerId, requesterId), reason);

    public void DemoteMemberSucceeded(string tenantId, string clanId, string playerId, string requesterId) =>
        Succeeded("MemberDemoted", LevelChange(tenantId, clanId, playerId, requesterId));

    public void DemoteMemberFailed(
        string tenantId,
        string clanId,
        string playerId,
        string requesterId,
        string reason
    ) => Failed("MemberDemoted", LevelChange(tenantId, clanId, playerId, requesterId), reason);

    /// <summary>
    /// Uses Decision, as the approvals and denials do, so these three kinds of event have the same
    /// keys and differ only in name.
    /// </summary>
    public void RemoveMemberSucceeded(string tenantId, string clanId, string playerId, string requesterId) =>
        Succeeded("MemberRemoved", Decision(tenantId, clanId, playerId, requesterId));

    public void RemoveMemberFailed(
        string tenantId,
        string clanId,
        string playerId,
        string requesterId,
        string reason
    ) => Failed("MemberRemoved", Decision(tenantId, clanId, playerId, requesterId), reason);

    public void ApproveMembershipSucceeded(string tenantId, string clanId, string playerId, string requesterId) =>
        Succeeded("MembershipApproved", Decision(tenantId, clanId, playerId, requesterId));

    public void ApproveMembershipFailed(
        string tenantId,
        string clanId,
        string playerId,
        string requesterId,
        string reason
    ) => Failed("MembershipApproved", Decision(tenantId, clanId, playerId, requesterId), reason);

    public void DenyMembershipSucceeded(string tenantId, string clanId, string playerId, string requesterId) =>
        Succeeded("MembershipDenied", Decision(tenantId, clanId, playerId, requesterId));

    public void DenyMembershipFailed(
        string tenantId,
        string clanId,
        string playerId,
        string requesterId,
        string reason
    ) => Failed("MembershipDenied", Decision(tenantId, clanId, playerId, requesterId), reason);

    /// <summary>
    /// The current owner goes first and the previous one second; both are strings, so a swap
    /// compiles and reverses the event. There is no playerId key.
    /// </summary>
    public void TransferClanOwnershipSucceeded(
        string tenantId,
        string clanId,
        string? currentOwnerId,
        string previousOwnerId
    ) => Succeeded("ClanOwnershipTransferred", Transfer(tenantId, clanId, currentOwnerId, previousOwnerId));

    public void TransferClanOwnershipFailed(
        string tenantId,
        string clanId,
        string? currentOwnerId,
        string previousOwnerId,
        string reason
    ) => Failed("ClanOwnershipTransferred", Transfer(tenantId, clanId, currentOwnerId, previousOwnerId), reason);

    /// <summary>
    /// A null error tells ToMap to leave the error key out.
    /// </summary>
    private void Succeeded(string stem, ClanEventParameters parameters) =>
        SendEvent(EventPrefix + stem + EventSuccessSuffix, parameters.ToMap(error: null));

    /// <summary>
    /// ToMap tests the reason only for null, so an empty reason still yields the error key, with
    /// empty text.
    /// </summary>
    private void Failed(string stem, ClanEventParameters parameters, string reason) =>
        SendEvent(EventPrefix + stem + EventFailureSuffix, parameters.ToMap(reason));

    /// <summary>
    /// The map is already built when the delegate is handed over; only the send is dispatched. The
    /// null check sits inside the delegate, so without analytics the dispatch still happens and
    /// sends nothing. Callers neither wait for the send nor learn of its outcome.
    /// </summary>
    private void SendEvent(string eventId, Dictionary<string, string> parameters) =>
        threading.Dispatch(() => analytics?.SendEvent(eventId, parameters)).Forget();
}
