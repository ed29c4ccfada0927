/*
 * Holds the switches and build steps for remote configuration and A/B tests, which form a chain:
 * analytics must exist for the first, and the first for the second. AddRemoteConfig therefore has
 * to run before AddABTest. Neither step calls build.Enable, so neither adds a name to
 * EnabledServices.
 */
using Vellmar.Platform.ABTest;
using Vellmar.Platform.RemoteConfig;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private RemoteConfigOptions? _remoteConfigOptions;
    private ABTestOptions? _abTestOptions;

    /// <summary>Switches remote configuration on. It needs analytics, and first fetches in the frame after the build.</summary>
    internal VellmarPlatformBuilder WithRemoteConfig(RemoteConfigOptions? options = null)
    {
        options ??= new RemoteConfigOptions();
        // The builder's own platform options replace any that the caller set on this object.
        options.Options = _options;
        return Set(out _remoteConfigOptions, options);
    }

    /// <summary>Switches A/B tests on. They need remote configuration.</summary>
    internal VellmarPlatformBuilder WithABTest(ABTestOptions? options = null) =>
        Set(out _abTestOptions, options ?? default);

    private void AddRemoteConfig(PlatformBuild build)
    {
        if (_remoteConfigOptions is { } options && build.Platform is { Analytics: not null } platform)
            platform.RemoteConfig = new RemoteConfig.RemoteConfig(
                options,
                platform.DeviceInfo,
                platform.Identification
            );
    }

    private void AddABTest(PlatformBuild build)
    {
        // A/B tests switched on without remote configuration are left out silently.
        if (_abTestOptions is { } options && build.Platform.RemoteConfig is { } remoteConfig)
            build.Platform.ABTest = new ABTest.ABTest(options, remoteConfig);
    }
}
