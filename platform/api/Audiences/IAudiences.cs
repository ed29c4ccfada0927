using Newtonsoft.Json;

namespace Vellmar.Platform.LiveOps;

/// <summary>Asks the backend which audience segments the player is in. Nothing is cached.</summary>
public interface IAudiences
{
    /// <param name="attributes">What the game knows of the player: anything that can be written as JSON.</param>
    /// <returns>The segments, absent when the answer lists none; or an <see cref="AudienceException"/>.</returns>
    Task<Result<List<Audience>?>> Fetch(IReadOnlyDictionary<string, object?> attributes);
}

/// <summary>One segment.</summary>
public readonly record struct Audience(
    [property: JsonProperty("id")] long Id,
    [property: JsonProperty("is_default")] bool IsDefault
);
