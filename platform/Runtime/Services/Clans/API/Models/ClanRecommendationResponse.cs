/*
 * Carries the recommendation reply, whose clans are of the type ClansEncoder turns into summaries,
 * null entries skipped.
 */
using Newtonsoft.Json;
using Services.Clans.API.Service.Oskel;

namespace Vellmar.Platform.Clans.API.Models;

internal sealed record ClanRecommendationResponse(
    [property: JsonProperty("isNewStrategy")] bool NewStrategy,
    [property: JsonProperty("strategy")] string? Strategy,
    [property: JsonProperty("clans")] RecommendedClan?[]? Clans
);
