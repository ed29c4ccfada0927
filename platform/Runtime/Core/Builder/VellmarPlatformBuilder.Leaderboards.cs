/*
 * Holds the leaderboards switch and its build step, which uses core services alone and so works
 * without analytics.
 */
using Vellmar.Platform.Leaderboards;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private bool _shouldUseLeaderboards;

    /// <summary>Switches leaderboards on.</summary>
    public VellmarPlatformBuilder WithLeaderboards() => Set(out _shouldUseLeaderboards, true);

    private void AddLeaderboards(PlatformBuild build)
    {
        if (!_shouldUseLeaderboards)
            return;

        var platform = build.Platform;
        // The cache sits in the builder's storage folder and uses the plain serializer, since
        // holdsCredential keeps its default of false.
        var cacheFile = CreateStore("platform_leaderboard_cache.json");
        platform.Leaderboards = build.Enable(
            PlatformService.Leaderboards,
            new LeaderboardsService(platform.Account, platform.NetworkClient, cacheFile, platform.Telemetry)
        );
    }
}
