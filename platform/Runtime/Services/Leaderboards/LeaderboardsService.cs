/*
 * Hands out leaderboard handles. Creating one sends no request and completes at once; its fetches
 * later wait on the authentication task taken in the constructor. All handles share one client and
 * one cache, so an answer fetched through one can be read through another with the same id and
 * type.
 */
using Vellmar.Persistency;
using Vellmar.Platform.Account;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Leaderboards;

internal interface ILeaderboardsServiceInternal : ILeaderboardsService
{
    /// <summary>Completes when requests may leave.</summary>
    Task<bool> IsAuthenticated();
}

/// <summary>Owns the one client and the one cache that all handles share.</summary>
internal sealed class LeaderboardsService : ILeaderboardsServiceInternal
{
    private readonly Task<bool> _authenticated;
    private readonly IRostrelApi _api;
    private readonly IRostrelCache _cache;

    public LeaderboardsService(
        IPlatformAccountManagerInternal accountManager,
        IPlatformNetworking networking,
        IFilePersistency persistency,
        IPlatformTelemetry telemetry
    )
    {
        _authenticated = accountManager.FirstAuthentication();
        _api = new RostrelApi(networking, _authenticated);
        _cache = new RostrelCache(persistency, telemetry);
    }

    public Task<bool> IsAuthenticated() => _authenticated;

    /// <summary>
    /// The type's name is part of the cache key, so this handle, using object, does not find what a
    /// handle of another type stored.
    /// </summary>
    public Task<ILeaderboard> Fetch(string leaderboardId) =>
        Task.FromResult<ILeaderboard>(new Leaderboard<object>(leaderboardId, _api, _cache));

    public Task<ILeaderboard<T>> Fetch<T>(string leaderboardId) =>
        Task.FromResult<ILeaderboard<T>>(new Leaderboard<T>(leaderboardId, _api, _cache));
}
