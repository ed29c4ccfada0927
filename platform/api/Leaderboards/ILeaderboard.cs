using System.Diagnostics.CodeAnalysis;

namespace Vellmar.Platform.Leaderboards;

/// <summary>Hands out leaderboards. That makes no request, and does not check the id.</summary>
public interface ILeaderboardsService
{
    Task<ILeaderboard> Fetch(string leaderboardId);

    /// <typeparam name="T">The type of the entries' metadata.</typeparam>
    Task<ILeaderboard<T>> Fetch<T>(string leaderboardId);
}

/// <summary>One leaderboard. Each fetch has a twin that gives its last answer, even one of an earlier run.</summary>
/// <remarks>
/// For the main thread. A fetch waits for the account's authentication, and fails as not found when there is no entry.
/// A page holds 1 to 100 entries.
/// </remarks>
public interface ILeaderboard<T>
{
    Task<Result<Entity<T>>> FetchEntity(string entityId);
    bool TryGetCachedEntity(string entityId, out Entity<T> entity);
    Task<Result<Entity<T>[]>> FetchEntities(string[] entityIds);

    /// <summary>Hits when a fetch returned exactly these ids, in any order.</summary>
    /// <param name="entityIds">Sorted in place.</param>
    bool TryGetCachedEntities(string[] entityIds, out Entity<T>[] entities);

    Task<Result<Entity<T>[]>> FetchEntitiesAroundEntity(string entityId, int pageSize);
    bool TryGetCachedEntitiesAroundEntity(string entityId, out Entity<T>[] entities, int pageSize);
    Task<Result<Entity<T>[]>> FetchTopEntities(int pageSize);
    bool TryGetCachedTopEntities(out Entity<T>[] entities, int pageSize);
}

/// <summary>As <see cref="ILeaderboard{T}"/>, for entries without metadata.</summary>
public interface ILeaderboard
{
    Task<Result<Entity>> FetchEntity(string entityId);
    bool TryGetCachedEntity(string entityId, out Entity entity);
    Task<Result<Entity[]>> FetchEntities(string[] entityIds);

    /// <inheritdoc cref="ILeaderboard{T}.TryGetCachedEntities"/>
    bool TryGetCachedEntities(string[] entityIds, [NotNullWhen(true)] out Entity[]? entities);

    Task<Result<Entity[]>> FetchEntitiesAroundEntity(string entityId, int pageSize);
    bool TryGetCachedEntitiesAroundEntity(string entityId, [NotNullWhen(true)] out Entity[]? entities, int pageSize);
    Task<Result<Entity[]>> FetchTopEntities(int pageSize);
    bool TryGetCachedTopEntities(out Entity[] entities, int pageSize);
}
