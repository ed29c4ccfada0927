/*
 * Holds the clans switch and its build step, which needs no other optional service: analytics is
 * handed over even when it is null.
 */
using Vellmar.Platform.Clans;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private ClansOptions? _clansOptions;

    /// <summary>Switches clans on. Absent options leave them off.</summary>
    public VellmarPlatformBuilder WithClans(ClansOptions? options) => Set(out _clansOptions, options);

    private void AddClans(PlatformBuild build)
    {
        if (_clansOptions is not { } options)
            return;

        var platform = build.Platform;
        var clans = new ClansCenter(platform.Threading, platform.Identification, platform.Logger);
        // Published before Initialize runs, so platform.Clans is already set for code that
        // initialization calls.
        platform.Clans = build.Enable(PlatformService.Clans, clans);
        clans.Initialize(options, platform.Analytics, platform.NetworkClient, platform.Account);
    }
}
