/*
 * Gives access to one leaderboard, either by fetching from the service or by reading the last
 * cached answer. Every fetch passes through Read, which stores a usable answer in the cache before
 * returning it; the TryGet methods read that cache and send nothing. The fetches do not fall back
 * to the cache on failure, so a caller who wants that must ask for it. The untyped ILeaderboard
 * methods call the typed ones and convert what they return.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vellmar.Platform.Leaderboards;

internal sealed class Leaderboard<T>(string leaderboardId, IRostrelApi api, IRostrelCache cache)
    : ILeaderboard<T>,
        ILeaderboard
{
    private const int MaxPageSize = 100;

    /// <summary>
    /// The first member exists in both lambdas, because Read turns an empty answer into an error
    /// and Map runs on success.
    /// </summary>
    public async Task<Result<Entity<T>>> FetchEntity(string entityId)
    {
        var result = await Read(
            api.GetMemberScoreAndRank<T>(leaderboardId, entityId),
            members => cache.CacheMemberScoreAndRank(leaderboardId, members[0])
        );
        return result.Map(members => members[0]);
    }

    public bool TryGetCachedEntity(string entityId, out Entity<T> entity) =>
        cache.TryGetMemberScoreAndRank(leaderboardId, entityId, out entity);

    public Task<Result<Entity<T>[]>> FetchEntities(string[] entityIds) =>
        Read(
            api.GetMultipleMembersScoreAndRank<T>(leaderboardId, entityIds),
            members => cache.CacheMultipleMembersScoreAndRank(leaderboardId, members)
        );

    public bool TryGetCachedEntities(string[] entityIds, out Entity<T>[] entities) =>
        cache.TryGetMultipleMembersScoreAndRank(leaderboardId, entityIds, out entities);

    /// <summary>
    /// A null refusal means the size is allowed. The request is built on the right of ??, so a
    /// refused size sends nothing and leaves the cache alone. The page size is part of the cache
    /// key: a page fetched with 10 is not found when asked for with 20.
    /// </summary>
    public Task<Result<Entity<T>[]>> FetchEntitiesAroundEntity(string entityId, int pageSize) =>
        RefusalOf(pageSize)
        ?? Read(
            api.GetMembersAroundMember<T>(leaderboardId, entityId, pageSize),
            members => cache.CacheMembersAroundMember(leaderboardId, entityId, pageSize, members)
        );

    public bool TryGetCachedEntitiesAroundEntity(string entityId, out Entity<T>[] entities, int pageSize) =>
        cache.TryGetMembersAroundMember(leaderboardId, entityId, pageSize, out entities);

    public Task<Result<Entity<T>[]>> FetchTopEntities(int pageSize) =>
        RefusalOf(pageSize)
        ?? Read(
            api.GetTopNMembers<T>(leaderboardId, pageSize),
            members => cache.CacheTopNMembers(leaderboardId, pageSize, members)
        );

    public bool TryGetCachedTopEntities(out Entity<T>[] entities, int pageSize) =>
        cache.TryGetCacheTopNMembers(leaderboardId, pageSize, out entities);

    async Task<Result<Entity>> ILeaderboard.FetchEntity(string entityId) =>
        (await FetchEntity(entityId)).Map<Entity>(entity => entity);

    bool ILeaderboard.TryGetCachedEntity(string entityId, out Entity entity)
    {
        var isHit = TryGetCachedEntity(entityId, out var typed);
        entity = typed;
        return isHit;
    }

    async Task<Result<Entity[]>> ILeaderboard.FetchEntities(string[] entityIds) =>
        (await FetchEntities(entityIds)).Map(WithoutMetadata);

    /// <summary>
    /// A miss must give null here, as the attribute promises, whereas the typed method gives an
    /// empty array.
    /// </summary>
    bool ILeaderboard.TryGetCachedEntities(string[] entityIds, [NotNullWhen(true)] out Entity[]? entities)
    {
        entities = TryGetCachedEntities(entityIds, out var typed) ? WithoutMetadata(typed) : null;
        return entities is not null;
    }

    async Task<Result<Entity[]>> ILeaderboard.FetchEntitiesAroundEntity(string entityId, int pageSize) =>
        (await FetchEntitiesAroundEntity(entityId, pageSize)).Map(WithoutMetadata);

    bool ILeaderboard.TryGetCachedEntitiesAroundEntity(
        string entityId,
        [NotNullWhen(true)] out Entity[]? entities,
        int pageSize
    )
    {
        entities = TryGetCachedEntitiesAroundEntity(entityId, out var typed, pageSize) ? WithoutMetadata(typed) : null;
        return entities is not null;
    }

    async Task<Result<Entity[]>> ILeaderboard.FetchTopEntities(int pageSize) =>
        (await FetchTopEntities(pageSize)).Map(WithoutMetadata);

    /// <summary>
    /// Unlike the other untyped array reads, this one gives an empty array on a miss, since its out
    /// parameter may not be null.
    /// </summary>
    bool ILeaderboard.TryGetCachedTopEntities(out Entity[] entities, int pageSize)
    {
        var isHit = TryGetCachedTopEntities(out var typed, pageSize);
        entities = WithoutMetadata(typed);
        return isHit;
    }

    /// <summary>
    /// Converts each element into a new array, so replacing entries in it does not touch the typed
    /// one.
    /// </summary>
    private static Entity[] WithoutMetadata(Entity<T>[] entities) => [.. entities];

    /// <summary>
    /// Both ends are allowed: 1 and 100 give null, while 0 and 101 give a completed task holding
    /// the error.
    /// </summary>
    private static Task<Result<Entity<T>[]>>? RefusalOf(int pageSize) =>
        pageSize is >= 1 and <= MaxPageSize
            ? null
            : Task.FromResult(
                Result<Entity<T>[]>.Error(
                    new ArgumentOutOfRangeException(nameof(pageSize), "page size must be between 1 and 100")
                )
            );

    /// <summary>
    /// The request is already running when it gets here. A failure or an answer without members
    /// returns before the store, so the cached answer from earlier survives. If the store throws,
    /// the exception leaves through the task and not as a Result.
    /// </summary>
    private static async Task<Result<Entity<T>[]>> Read(
        Task<Result<RostrelResponse<T>>> request,
        Action<Entity<T>[]> store
    )
    {
        var result = await request;
        if (!result.IsSuccessful)
            return new(result.Exception);
        if (result.Value.Members is not [_, ..] members)
            return new(LeaderboardException.NotFound());

        store(members);
        return new(members);
    }
}
