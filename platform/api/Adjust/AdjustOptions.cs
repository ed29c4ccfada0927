using Newtonsoft.Json;

namespace Vellmar.Platform.Attribution;

/// <summary>How attribution is set up.</summary>
public sealed class AdjustOptions
{
    /// <summary>The app token; the builder's switch writes it.</summary>
    public string? Token { get; set; }
    public PreInstallTrackerData[]? PreInstallTrackers { get; set; }
    public IVellmarPlatformOptions? Options { get; set; }

    /// <summary>Called once the SDK has started.</summary>
    public Action<IAdjust>? Initialized { get; set; }
}

/// <summary>The tracker that is credited when a device's maker has pre-installed the game.</summary>
public readonly record struct PreInstallTrackerData(string? Manufacturer, string? Tracker);

/// <summary>The options as a game may keep them in a JSON asset, which is read under its older names too.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdjustOptionsAsset
{
    [JsonProperty("_iOSToken")]
    public string? IOSToken { get; set; }

    [JsonProperty("_androidToken")]
    public string? AndroidToken { get; set; }

    [JsonProperty("_preInstallTrackers")]
    public List<PreInstallTrackerData> PreInstallTrackers { get; set; } = [];

    [JsonProperty("iOSToken")]
    internal string? FormerIOSToken
    {
        set => IOSToken = value;
    }

    [JsonProperty("androidToken")]
    internal string? FormerAndroidToken
    {
        set => AndroidToken = value;
    }

    [JsonProperty("preInstallTrackers")]
    internal List<PreInstallTrackerData> FormerPreInstallTrackers
    {
        set => PreInstallTrackers = value;
    }

    public AdjustOptions ToAdjustOptions() =>
        new() { Token = AndroidToken, PreInstallTrackers = [.. PreInstallTrackers] };
}
