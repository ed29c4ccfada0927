namespace Vellmar.Platform.RemoteConfig;

/// <summary>How remote configuration is set up.</summary>
public sealed class RemoteConfigOptions
{
    /// <summary>The builder's switch writes it.</summary>
    public IVellmarPlatformOptions? Options { get; set; }

    /// <summary>A mock document for debug tools, as are <see cref="DebugConfigs"/>. The client reads neither.</summary>
    public string? DefaultDebugConfig { get; set; }
    public string[]? DebugConfigs { get; set; }
}

/// <summary>The options as a game may keep them in a JSON asset.</summary>
public sealed record RemoteConfigConfigurationAsset(string? DefaultDebugConfig, List<string>? DebugConfigs)
{
    public RemoteConfigOptions ToRemoteConfigConfiguration() =>
        new() { DefaultDebugConfig = DefaultDebugConfig, DebugConfigs = DebugConfigs?.ToArray() };
}
