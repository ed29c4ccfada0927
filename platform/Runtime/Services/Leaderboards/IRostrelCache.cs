namespace Vellmar.Platform.Leaderboards;

/// <summary>The last answer to each distinct read, kept across runs. A miss gives no entries, or the default one.</summary>
/// <remarks>Each write replaces the file before it returns, and throws if that fails.</remarks>
internal interface IRostrelCache
{
    void CacheMemberScoreAndRank<T>(string id, Entity<T> entity);
    void CacheMultipleMembersScoreAndRank<T>(string id, Entity<T>[] entities);
    void CacheMembersAroundMember<T>(string id, string entityId, int pageSize, Entity<T>[] entities);
    void CacheTopNMembers<T>(string id, int pageSize, Entity<T>[] entities);
    bool TryGetMemberScoreAndRank<T>(string id, string entityId, out Entity<T> entity);
    bool TryGetMultipleMembersScoreAndRank<T>(string id, string[] entityIds, out Entity<T>[] entities);
    bool TryGetMembersAroundMember<T>(string id, string entityId, int pageSize, out Entity<T>[] entities);
    bool TryGetCacheTopNMembers<T>(string id, int pageSize, out Entity<T>[] entities);
    void Clear();
}
