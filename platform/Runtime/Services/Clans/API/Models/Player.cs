/*
 * Shapes a player as the clan service sends it. The player's clans come twice: as PlayerClans,
 * short id and name entries sorted into lists by state, and as Membership records with level,
 * message and clan details. ClansEncoder.ToEntity keeps both, and ClansCache joins them by the
 * clan's public id, so the id has to agree between the two.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Clans.API.Models;

/// <summary>
/// Has the same seven fields as RetrievePlayerResponse, without the success flag and reason.
/// </summary>
internal sealed record Player(
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("createdAt")] long CreatedAt,
    [property: JsonProperty("updatedAt")] long UpdatedAt,
    [property: JsonProperty("clans")] PlayerClans? Clans,
    [property: JsonProperty("memberships")] Membership?[]? Memberships
);

/// <summary>
/// ClansEncoder files each list under the ClanType of the same name, and a null list becomes an
/// empty one there.
/// </summary>
internal sealed record PlayerClans(
    [property: JsonProperty("owned")] PlayerClanInfo?[]? Owned,
    [property: JsonProperty("approved")] PlayerClanInfo?[]? Approved,
    [property: JsonProperty("banned")] PlayerClanInfo?[]? Banned,
    [property: JsonProperty("denied")] PlayerClanInfo?[]? Denied,
    [property: JsonProperty("pendingApplications")] PlayerClanInfo?[]? PendingApplications,
    [property: JsonProperty("pendingInvites")] PlayerClanInfo?[]? PendingInvites
);

internal sealed record PlayerClanInfo(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID
);

/// <summary>An application and what became of it. With none of the three flags it is still pending.</summary>
internal sealed record Membership(
    [property: JsonProperty("approved")] bool Approved,
    [property: JsonProperty("denied")] bool Denied,
    [property: JsonProperty("banned")] bool Banned,
    [property: JsonProperty("clan")] MembershipClan? Clan,
    [property: JsonProperty("createdAt")] long CreatedAt,
    [property: JsonProperty("updatedAt")] long UpdatedAt,
    [property: JsonProperty("deletedAt")] long DeletedAt,
    [property: JsonProperty("approvedAt")] long ApprovedAt,
    [property: JsonProperty("deniedAt")] long DeniedAt,
    [property: JsonProperty("level")] string? Level,
    [property: JsonProperty("message")] string? Message
);

/// <summary>
/// Carries the people of a membership decision next to the clan's own data; ClansEncoder reads only
/// the id, name, member count and metadata, and takes a count of 0 when the whole clan is missing.
/// </summary>
internal sealed record MembershipClan(
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("membershipCount")] int MembershipCount,
    [property: JsonProperty("requestor")] MembershipPlayer? Requestor,
    [property: JsonProperty("approver")] MembershipPlayer? Approver,
    [property: JsonProperty("denier")] MembershipPlayer? Denier
);

internal sealed record MembershipPlayer(
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID
);
