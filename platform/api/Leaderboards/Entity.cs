using System.Diagnostics.CodeAnalysis;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vellmar.Platform.Leaderboards;

/// <summary>One entry of a leaderboard.</summary>
public readonly record struct Entity([property: JsonProperty("publicID")] string? id, long score, int rank)
{
    /// <summary>The metadata becomes an empty JSON object.</summary>
    public static implicit operator Entity<object>(Entity entity) =>
        new(entity.id, entity.score, entity.rank, new JObject());
}

/// <summary>One entry of a leaderboard, with the game's metadata. Entries are ordered by id alone.</summary>
[SuppressMessage("Design", "CA1036", Justification = "A less-than operator would be taken to compare scores or ranks.")]
public readonly record struct Entity<T>(
    [property: JsonProperty("publicID")] string? id,
    long score,
    int rank,
    T? metadata
) : IComparable<Entity<T>>
{
    public static implicit operator Entity(Entity<T> entity) => new(entity.id, entity.score, entity.rank);

    /// <summary>Metadata of another type, such as plain JSON, is read as <typeparamref name="T"/>.</summary>
    /// <exception cref="JsonException">It does not fit.</exception>
    public static explicit operator Entity<T>(Entity<object> entity) =>
        new(
            entity.id,
            entity.score,
            entity.rank,
            entity.metadata switch
            {
                null => default,
                T typed => typed,
                var other => Json.Read<T>(Json.Write(other)),
            }
        );

    public int CompareTo(Entity<T> other) => string.CompareOrdinal(id, other.id);
}
