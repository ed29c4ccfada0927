/*
 * Keeps leaderboard answers in one dictionary, which is saved to a file as a whole after every
 * addition. The constructor loads that file, drops what is too old and writes the rest back. Each
 * kind of answer has a storing and a reading method that must build the same key from the kind,
 * the leaderboard id and the arguments. All of them pass through AddCacheEntry and
 * TryGetCacheEntry, where typed entities become untyped ones and back.
 */
using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Persistency;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Leaderboards;

/// <param name="WriteTime">In UTC.</param>
internal readonly record struct RostrelCacheData(DateTime WriteTime, Entity<object>[]? Entities);

/// <summary>Entries expire only when the file is loaded: within a run, an old answer is better than none.</summary>
internal sealed partial class RostrelCache : IRostrelCache
{
    /// <summary>
    /// At 20:00 UTC the limit is 08:00: an entry written at 07:59 is dropped, one written at
    /// exactly 08:00 stays.
    /// </summary>
    private const int TtlHours = 12;

    private readonly IFilePersistency _file;
    private readonly Dictionary<int, RostrelCacheData> _cache;
    private readonly ICounter _validCacheHitsCounter;
    private readonly ICounter _expiredCacheHitsCounter;

    public RostrelCache(IFilePersistency file, IPlatformTelemetry telemetry)
    {
        _file = file;
        _validCacheHitsCounter = telemetry.Metrics.CreateCounter(
            "vellmar.platform.sdk.leaderboards.cache_hits_valid",
            "Leaderboards SDK valid cache hits",
            ""
        );
        _expiredCacheHitsCounter = telemetry.Metrics.CreateCounter(
            "vellmar.platform.sdk.leaderboards.cache_hits_expired",
            "Leaderboards SDK expired cache hits",
            ""
        );
        _cache = file.ReadOrSetAside<Dictionary<int, RostrelCacheData>>() ?? [];
        DropExpired();
        // The cache also works from memory alone, so a file error here is only logged. Other
        // exceptions still leave the constructor.
        try
        {
            Save();
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            Log.Warning($"[Leaderboards] The cache could not be rewritten: {error.Message}");
        }
    }

    public void CacheMemberScoreAndRank<T>(string id, Entity<T> entity) =>
        AddCacheEntry(GetKey<T>(MemberScoreAndRank, id, [entity.id]), [entity]);

    /// <summary>
    /// The key uses the ids of the entities being stored, in array order, while the lookup uses the
    /// ids that it is asked for.
    /// </summary>
    public void CacheMultipleMembersScoreAndRank<T>(string id, Entity<T>[] entities) =>
        AddCacheEntry(GetKey<T>(MultipleMembersScoreAndRank, id, [.. entities.Select(entity => entity.id)]), entities);

    public void CacheMembersAroundMember<T>(string id, string entityId, int pageSize, Entity<T>[] entities) =>
        AddCacheEntry(GetKey<T>(MembersAroundMember, id, [entityId, Text(pageSize)]), entities);

    public void CacheTopNMembers<T>(string id, int pageSize, Entity<T>[] entities) =>
        AddCacheEntry(GetKey<T>(TopNMembers, id, [Text(pageSize)]), entities);

    public bool TryGetMemberScoreAndRank<T>(string id, string entityId, out Entity<T> entity)
    {
        var isHit = TryGetCacheEntry<T>(GetKey<T>(MemberScoreAndRank, id, [entityId]), out var entities);
        // A miss leaves the array empty, so the caller then gets the default entity along with
        // false.
        entity = entities.FirstOrDefault();
        return isHit;
    }

    public bool TryGetMultipleMembersScoreAndRank<T>(string id, string[] entityIds, out Entity<T>[] entities) =>
        TryGetCacheEntry(GetKey<T>(MultipleMembersScoreAndRank, id, entityIds), out entities);

    public bool TryGetMembersAroundMember<T>(string id, string entityId, int pageSize, out Entity<T>[] entities) =>
        TryGetCacheEntry(GetKey<T>(MembersAroundMember, id, [entityId, Text(pageSize)]), out entities);

    public bool TryGetCacheTopNMembers<T>(string id, int pageSize, out Entity<T>[] entities) =>
        TryGetCacheEntry(GetKey<T>(TopNMembers, id, [Text(pageSize)]), out entities);

    public void Clear()
    {
        _file.Delete();
        _cache.Clear();
    }

    private void DropExpired()
    {
        var oldestValid = Host.Current.UtcNow.AddHours(-TtlHours);
        // Dictionary allows removal during its own enumeration; adding an entry here would make
        // the loop throw.
        foreach (var (key, entry) in _cache)
        {
            if (entry.WriteTime < oldestValid)
            {
                _expiredCacheHitsCounter.Add(1);
                _cache.Remove(key);
            }
            else
            {
                _validCacheHitsCounter.Add(1);
            }
        }
    }

    private void AddCacheEntry<T>(int key, Entity<T>[] entities)
    {
        var untyped = Array.ConvertAll(
            entities,
            entity => new Entity<object>(entity.id, entity.score, entity.rank, entity.metadata)
        );
        // Storing under an existing key replaces the answer and restarts its lifetime. The entry
        // is in memory before the write, so lookups find it even if Save throws.
        _cache[key] = new RostrelCacheData(Host.Current.UtcNow, untyped);
        Save();
    }

    private bool TryGetCacheEntry<T>(int key, out Entity<T>[] entities)
    {
        try
        {
            // A missing key yields a default record whose Entities is null, hence the empty array.
            // The cast back to T can throw a JsonException, which counts as a miss and leaves the
            // entry in place.
            entities = Array.ConvertAll(_cache.GetValueOrDefault(key).Entities ?? [], entity => (Entity<T>)entity);
        }
        catch (JsonException)
        {
            // Stored by a version of the game whose metadata had another shape.
            entities = [];
        }
        // An empty answer that was stored reads as a miss too.
        return entities.Length > 0;
    }

    private void Save() => _file.Write(_cache);
}
