/*
 * Holds the configuration switch and its build step, which draws only on core services and so does
 * not depend on analytics.
 */
using Vellmar.Platform.Configuration;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private ConfigurationOptions? _configurationOptions;

    /// <summary>Switches the configuration manager on. Its first fetch starts during the build.</summary>
    public VellmarPlatformBuilder WithConfiguration(ConfigurationOptions options) =>
        Set(out _configurationOptions, options);

    private void AddConfiguration(PlatformBuild build)
    {
        if (_configurationOptions is not { } options)
            return;

        var platform = build.Platform;
        var manager = new ConfigurationManager();
        manager.Initialize(
            options,
            platform.NetworkClient,
            platform.Identification,
            platform.DeviceInfo,
            platform.Environment
        );
        // Published only after Initialize has returned: platform.Configuration is still null while
        // initialization runs, and stays so if it throws.
        platform.Configuration = build.Enable(PlatformService.Configuration, manager);
    }
}
