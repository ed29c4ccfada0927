/*
 * Shapes the request and the error body of the recommendation service. A null region or
 * description is left out of the request JSON altogether instead of being sent as null;
 * clanMaxPlayers and size have no such rule.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Clans.API.Service.Oskel;

internal sealed record ClanRecommendationRequest(
    [property: JsonProperty("clanMaxPlayers")] int ClanMaxPlayers,
    [property: JsonProperty("region", NullValueHandling = NullValueHandling.Ignore)] string? Region,
    [property: JsonProperty("description", NullValueHandling = NullValueHandling.Ignore)] string? Description,
    [property: JsonProperty("size")] int Size
);

/// <summary>The body of a failed reply of the recommendation service.</summary>
internal sealed record ErrorResponse(
    [property: JsonProperty("code")] string? Code,
    [property: JsonProperty("description")] string? Descrption,
    [property: JsonProperty("error")] string? Error
);
