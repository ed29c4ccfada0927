/*
 * Shapes the clan and roster parts of the clan service's JSON replies. A clan reply nests
 * ClanMemberships and roster entries, and an entry nests its player, who in turn nests the
 * approver. References are nullable at each level, so ClansEncoder reads them with
 * null-conditional access.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Clans.API.Models;

/// <summary>
/// Has no region, description or member limit, so ClansEncoder fills the first two with empty text
/// and takes the limit from its caller.
/// </summary>
internal sealed record ClanSummary(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("membershipCount")] int MembershipCount,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("allowApplication")] bool AllowApplication,
    [property: JsonProperty("autoJoin")] bool AutoJoin
);

internal sealed record ClanOwner(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("membershipCount")] int MembershipCount,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("ownershipCount")] int OwnershipCount
);

/// <summary>
/// PublicID here belongs to the membership entry; the member's own id and name are in Player, which
/// is where ClansEncoder takes them from.
/// </summary>
internal sealed record RosterMembership(
    [property: JsonProperty("level")] string? Level,
    [property: JsonProperty("message")] string? Message,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("player")] RosterMembershipPlayer? Player
);

internal sealed record RosterMembershipPlayer(
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("approver")] RosterMembershipApprover? Approver
);

internal sealed record RosterMembershipApprover(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID
);

/// <summary>
/// Of these four lists ClansEncoder reads only PendingApplications.
/// </summary>
internal sealed record ClanMemberships(
    [property: JsonProperty("banned")] RosterMembership?[]? Banned,
    [property: JsonProperty("denied")] RosterMembership?[]? Denied,
    [property: JsonProperty("pendingApplications")] RosterMembership?[]? PendingApplications,
    [property: JsonProperty("pendingInvites")] RosterMembership?[]? PendingInvites
);
