using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vellmar.Platform.Identification;

/// <summary>The identification file. Times are Unix seconds; "player" and "deviceId" are written but never read.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
internal sealed record StoredIdentification
{
    public object? Player => null;
    public string DeviceId => "";

    [JsonRequired]
    public required StoredInstall CurrentInstall { get; init; }

    [JsonRequired]
    public required StoredInstall FirstInstall { get; init; }
    public long SessionCount { get; init; }
    public long LastSessionStartTimestamp { get; init; }

    /// <summary>Zero in files of earlier versions.</summary>
    public long CurrentSessionStartTimestamp { get; init; }
}

[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
internal sealed record StoredInstall
{
    public object? Player => null;
    public string PlatformVersion { get; init; } = "";
    public string GameVersion { get; init; } = "";
    public string GameBuildNumber { get; init; } = "";
    public string GameInstallId { get; init; } = "";
    public long GameInstallTimestamp { get; init; }

    public InstallInfo For(IPlatformPlayer player) =>
        new(player, PlatformVersion, GameVersion, GameBuildNumber, GameInstallId, GameInstallTimestamp);
}
