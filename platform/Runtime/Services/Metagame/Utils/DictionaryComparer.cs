using System.Runtime.CompilerServices;

namespace Vellmar.Platform.Metagame.Utils;

/// <summary>Compares maps by their entries. For equality tests only: the hash is the map object's own.</summary>
internal sealed class DictionaryComparer<TKey, TValue> : IEqualityComparer<IDictionary<TKey, TValue>>
{
    public bool Equals(IDictionary<TKey, TValue>? x, IDictionary<TKey, TValue>? y) =>
        ReferenceEquals(x, y)
        || (
            x is not null
            && y?.Count == x.Count
            && x.All(entry =>
                y.TryGetValue(entry.Key, out var value) && EqualityComparer<TValue>.Default.Equals(entry.Value, value)
            )
        );

    public int GetHashCode(IDictionary<TKey, TValue> obj) => RuntimeHelpers.GetHashCode(obj);
}
