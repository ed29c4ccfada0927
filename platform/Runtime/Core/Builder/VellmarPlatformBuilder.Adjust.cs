/*
 * Holds the switch and the build step of the token-based attribution service, which exists only if
 * the switch was called and AddAnalytics has already filled platform.Analytics.
 */
using Vellmar.Platform.Attribution;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private AdjustOptions? _adjustOptions;

    /// <summary>Switches on the attribution service that starts with an app token. It needs analytics.</summary>
    public VellmarPlatformBuilder WithAdjust(string token, AdjustOptions? options = null)
    {
        options ??= new AdjustOptions();
        // The token argument replaces whatever token the caller's options object held, and it is
        // written into that same object.
        options.Token = token;
        return Set(out _adjustOptions, options);
    }

    private void AddAdjust(PlatformBuild build)
    {
        // A missing dependency is passed over without a log line, and platform.Adjust stays unset.
        if (_adjustOptions is not { } options || build.Platform is not { Analytics: { } analytics } platform)
            return;

        platform.Adjust = build.Enable(
            PlatformService.Adjust,
            new Adjust(options, platform.Identification, analytics, platform.Logger)
        );
    }
}
