/*
 * Shapes the replies of the clan service. Each sealed record adds its own fields, if it has any,
 * to ClanResponse, so a caller can check success and reason in the same way before it reads the
 * rest. The payload references are nullable, and numbers or flags that the JSON lacks are read as
 * 0 or false. ClansEncoder takes the clan and configuration replies whole and turns them into
 * entities.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Clans.API.Models;

/// <summary>What every reply of the clan service has. One without "success" is a refusal.</summary>
internal abstract record ClanResponse
{
    /// <summary>
    /// Stays false when the key is absent, which is what makes such a reply a refusal.
    /// </summary>
    [JsonProperty("success")]
    public bool Success { get; init; }

    /// <summary>
    /// Null when the reply has none, so it can't go unchecked to a method that wants a non-null
    /// reason, such as the Failed methods of the analytics handler.
    /// </summary>
    [JsonProperty("reason")]
    public string? Reason { get; init; }
}

/// <summary>
/// Like the four records after it, adds nothing to the base, so success and reason are the whole
/// result.
/// </summary>
internal sealed record UpsertPlayerResponse : ClanResponse;

internal sealed record UpdateClanResponse : ClanResponse;

internal sealed record RemoveMemberResponse : ClanResponse;

internal sealed record PromoteOrDemoteMemberResponse : ClanResponse;

internal sealed record ApproveOrDenyMembershipResponse : ClanResponse;

internal sealed record CreateClanResponse([property: JsonProperty("publicID")] string? PublicId) : ClanResponse;

/// <summary>
/// Approved is separate from Success: success true with approved false means the request went
/// through but the player is not approved.
/// </summary>
internal sealed record JoinClanResponse([property: JsonProperty("approved")] bool Approved) : ClanResponse;

internal sealed record SearchClansResponse([property: JsonProperty("clans")] ClanSummary?[]? Clans) : ClanResponse;

/// <summary>
/// Both owners are nullable, so a reader must allow for a departure that names neither.
/// </summary>
internal sealed record LeaveClanResponse(
    [property: JsonProperty("isDeleted")] bool IsDeleted,
    [property: JsonProperty("previousOwner")] ClanOwner? PreviousOwner,
    [property: JsonProperty("newOwner")] ClanOwner? NewOwner
) : ClanResponse;

internal sealed record TransferOwnershipResponse(
    [property: JsonProperty("previousOwner")] ClanOwner? PreviousOwner,
    [property: JsonProperty("newOwner")] ClanOwner? NewOwner
) : ClanResponse;

/// <summary>
/// Repeats Player's fields, and ClansEncoder takes a Player, so a field added here reaches the
/// entities only if Player has it too.
/// </summary>
internal sealed record RetrievePlayerResponse(
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("createdAt")] long CreatedAt,
    [property: JsonProperty("updatedAt")] long UpdatedAt,
    [property: JsonProperty("clans")] PlayerClans? Clans,
    [property: JsonProperty("memberships")] Membership?[]? Memberships
) : ClanResponse;

/// <summary>
/// Owner stands apart from Roster; ClansEncoder.ToClan puts the owner in front of the roster
/// entries. The member limit is not in this reply and comes from the game's configuration.
/// </summary>
internal sealed record GetClanByIdResponse(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("membershipCount")] int MembershipCount,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("allowApplication")] bool AllowApplication,
    [property: JsonProperty("autoJoin")] bool AutoJoin,
    [property: JsonProperty("owner")] ClanOwner? Owner,
    [property: JsonProperty("roster")] RosterMembership?[]? Roster,
    [property: JsonProperty("memberships")] ClanMemberships? Memberships,
    [property: JsonProperty("region")] string? Region,
    [property: JsonProperty("description")] string? Description
) : ClanResponse;

/// <summary>
/// MembershipLevels maps a level's title to its number, which ClansEncoder looks up for each roster
/// entry.
/// </summary>
internal sealed record GetGameConfigResponse(
    [property: JsonProperty("cooldownAfterDelete")] int CooldownAfterDelete,
    [property: JsonProperty("cooldownAfterDeny")] int CooldownAfterDeny,
    [property: JsonProperty("cooldownBeforeApply")] int CooldownBeforeApply,
    [property: JsonProperty("cooldownBeforeInvite")] int CooldownBeforeInvite,
    [property: JsonProperty("maxClansPerPlayer")] int MaxClansPerPlayer,
    [property: JsonProperty("maxMembers")] int MaxMembers,
    [property: JsonProperty("maxPendingInvites")] int MaxPendingInvites,
    [property: JsonProperty("membershipLevels")] Dictionary<string, int>? MembershipLevels,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("minLevelOffsetToDemoteMember")] int MinLevelOffsetToDemoteMember,
    [property: JsonProperty("minLevelOffsetToPromoteMember")] int MinLevelOffsetToPromoteMember,
    [property: JsonProperty("minLevelOffsetToRemoveMember")] int MinLevelOffsetToRemoveMember,
    [property: JsonProperty("minLevelToAcceptApplication")] int MinLevelToAcceptApplication,
    [property: JsonProperty("minLevelToCreateInvitation")] int MinLevelToCreateInvitation,
    [property: JsonProperty("minLevelToRemoveMember")] int MinLevelToRemoveMember,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("publicID")] string? PublicID
) : ClanResponse;
