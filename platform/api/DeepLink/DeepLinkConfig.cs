using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Vellmar.Platform.DeepLink;

/// <summary>The game's link settings: the resource named <see cref="AssetName"/>, as one of these or as JSON.</summary>
public sealed record DeepLinkConfig
{
    public const string AssetName = nameof(DeepLinkConfig);

    private static readonly HostLocal<DeepLinkConfig> Shared = new(Load);

    public static string? DeeplinkUrlScheme => Shared.Value.UrlScheme;
    public static string? DeeplinkUrlHost => Shared.Value.UrlHost;
    public static string? DeeplinkUniversalDomain => Shared.Value.UniversalDomain;
    public static string? DeeplinkAdjustTrackerId => Shared.Value.TrackerId;
    public static string DeeplinkShortUrlDomain =>
        Shared.Value.ShortUrlDomain ?? Host.Current.Settings.HostOf("ShortLinks", "links");
    public static int DeeplinkShortUrlExpirationInSeconds => Shared.Value.ShortUrlExpirationInSeconds;

    /// <summary>The application's own scheme, without "://".</summary>
    [JsonProperty("deeplinkUrlScheme")]
    public string? UrlScheme { get; init; }

    /// <summary>The host of scheme links, the path of universal links and the prefix of their labels.</summary>
    [JsonProperty("deeplinkUrlHost")]
    public string? UrlHost { get; init; } = "deeplink";

    /// <summary>Where the attribution provider serves the https links.</summary>
    [JsonProperty("deeplinkUniversalDomain")]
    public string? UniversalDomain { get; init; }

    [JsonProperty("deeplinkAdjustTrackerId")]
    public string? TrackerId { get; init; }

    [JsonProperty("deeplinkShortUrlDomain")]
    public string? ShortUrlDomain { get; init; }

    [JsonProperty("deeplinkShortUrlExpirationInSeconds")]
    public int ShortUrlExpirationInSeconds { get; init; } = 86_400;

    /// <summary>Logs the first setting that is missing.</summary>
    public static bool IsDeeplinkConfigValid() =>
        IsFilled(DeeplinkUrlScheme, "URL Scheme")
        && IsFilled(DeeplinkUrlHost, "URL Host")
        && IsFilled(DeeplinkUniversalDomain, "Universal Domain")
        && IsFilled(DeeplinkAdjustTrackerId, "Adjust Tracker Id");

    private static bool IsFilled(string? value, string title)
    {
        if (!string.IsNullOrEmpty(value))
            return true;
        Log.Error($"Deep Link {title} is empty, please fill it in the DeepLinkConfig asset");
        return false;
    }

    private static DeepLinkConfig Load()
    {
        var resources = Host.Current.Resources;
        return resources.Load<DeepLinkConfig>(AssetName)
            ?? Json.Read<DeepLinkConfig>(resources.Load<string>(AssetName) ?? "")
            ?? new DeepLinkConfig();
    }
}
