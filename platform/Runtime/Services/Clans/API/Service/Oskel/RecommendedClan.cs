using Newtonsoft.Json;

namespace Services.Clans.API.Service.Oskel;

internal sealed record RecommendedClan(
    [property: JsonProperty("name")] string? Name,
    [property: JsonProperty("metadata")] Dictionary<string, string>? Metadata,
    [property: JsonProperty("membershipCount")] int MembershipCount,
    [property: JsonProperty("publicID")] string? PublicID,
    [property: JsonProperty("allowApplication")] bool AllowApplication,
    [property: JsonProperty("autoJoin")] bool AutoJoin,
    [property: JsonProperty("region")] OptionalField? Region,
    [property: JsonProperty("description")] OptionalField? Description
);

/// <summary>A text that counts only when it is marked valid. Both names are capitalised on the wire too.</summary>
internal sealed record OptionalField(bool Valid, string? String)
{
    public string? Text => Valid ? String : null;
}
