/*
 * Holds key-value pairs in an immutable map behind one reference. Reads take the current map
 * without a lock; a set builds a new map and swaps the reference, so an enumeration under way
 * keeps the map it began with.
 */
using System.Collections;
using System.Collections.Immutable;

namespace Vellmar.Platform.Logging;

/// <summary>A logger's custom fields, sorted by key. A reader walks a snapshot, so other threads may go on setting.</summary>
internal sealed class LogFields : IReadOnlyDictionary<string, object?>
{
    private readonly Lock _lock = new();
    private volatile ImmutableSortedDictionary<string, object?> _fields = ImmutableSortedDictionary.Create<
        string,
        object?
    >(StringComparer.Ordinal);

    public int Count => _fields.Count;
    public IEnumerable<string> Keys => _fields.Keys;
    public IEnumerable<object?> Values => _fields.Values;

    public object? this[string key]
    {
        get => _fields[key];
        set
        {
            // The new map is built from the current one, so two unlocked setters could start from
            // the same map and one key would be lost.
            lock (_lock)
                _fields = _fields.SetItem(key, value);
        }
    }

    public bool ContainsKey(string key) => _fields.ContainsKey(key);

    public bool TryGetValue(string key, out object? value) => _fields.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => _fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
