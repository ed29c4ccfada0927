/*
 * Shapes the JSON bodies sent to the clan service to sync a player and to create, change, join or
 * manage a clan. The property names differ from the wire keys in places, so the JsonProperty names
 * are what the service sees. No body but the one for creation has a field for the clan's own id.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Clans.API.Models;

internal sealed record UpsertPlayerRequest(
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("metadata")] IDictionary<string, string> Metadata
);

/// <summary>
/// Carries the clan's own publicID on top of the fields that UpdateClanRequest has.
/// </summary>
internal sealed record CreateClanRequest(
    [property: JsonProperty("publicID")] string PublicId,
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] IDictionary<string, string> Metadata,
    [property: JsonProperty("ownerPublicID")] string OwnerPublicId,
    [property: JsonProperty("allowApplication")] bool AllowApplication,
    [property: JsonProperty("autoJoin")] bool AutoJoin,
    [property: JsonProperty("region")] string? Region,
    [property: JsonProperty("description")] string? Description
);

internal sealed record UpdateClanRequest(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] IDictionary<string, string> Metadata,
    [property: JsonProperty("ownerPublicID")] string OwnerPublicId,
    [property: JsonProperty("allowApplication")] bool AllowApplication,
    [property: JsonProperty("autoJoin")] bool AutoJoin,
    [property: JsonProperty("region")] string? Region,
    [property: JsonProperty("description")] string? Description
);

internal sealed record JoinClanRequest(
    [property: JsonProperty("level")] string? Level,
    [property: JsonProperty("playerPublicID")] string PlayerPublicID,
    [property: JsonProperty("message")] string? Message
);

/// <summary>
/// Both ids are strings in positional parameters, so swapping them compiles and names the wrong
/// player as the one removed. On the wire the second key is spelled requestorPublicID.
/// </summary>
internal sealed record RemoveMemberRequest(
    [property: JsonProperty("playerPublicID")] string PlayerPublicID,
    [property: JsonProperty("requestorPublicID")] string RequesterPublicID
);

internal sealed record PromoteOrDemoteMemberRequest(
    [property: JsonProperty("playerPublicID")] string PlayerPublicID,
    [property: JsonProperty("requestorPublicID")] string RequesterPublicID
);

/// <summary>
/// Same two wire keys as the removal and promotion bodies, though the property is spelled
/// RequestorPublicID here.
/// </summary>
internal sealed record ApproveOrDenyMembershipRequest(
    [property: JsonProperty("playerPublicID")] string PlayerPublicID,
    [property: JsonProperty("requestorPublicID")] string RequestorPublicID
);

internal sealed record TransferOwnershipRequest([property: JsonProperty("playerPublicID")] string PlayerPublicID);
