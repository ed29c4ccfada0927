namespace Vellmar.Platform.Attribution;

/// <summary>The attribution SDK that starts with an app token.</summary>
public interface IAttributionSdk
{
    /// <summary>Sets a value that is sent with every session.</summary>
    void AddSessionParameter(string key, string value);
    void Start(AttributionSetup setup);
    void Track(AttributionEvent attributionEvent);
    void ReportOpenedUrl(string url);
}

/// <summary>What the attribution SDK is started with.</summary>
public sealed record AttributionSetup(string? AppToken, AttributionEnvironment Environment)
{
    public AttributionLogLevel LogLevel { get; init; } = AttributionLogLevel.Info;
    public string? ExternalDeviceId { get; init; }
    public bool HandlesIosAdNetwork { get; init; } = true;
    public bool TracksPreInstalls { get; init; }
    public AttributionCallbacks? Callbacks { get; init; }

    /// <summary>The tracker that the install is credited to.</summary>
    public string? DefaultTracker { get; init; }
}

/// <summary>Where the SDK reports, on any thread.</summary>
/// <param name="OnDeferredLink">Given the link that led to the install.</param>
public sealed record AttributionCallbacks(
    string SceneObjectName,
    Action<string> OnDeferredLink,
    Action<AttributionRecord> OnAttributionChanged
);

/// <summary>What an install is credited to.</summary>
public sealed record AttributionRecord(string? TrackerToken, string? ClickLabel);

/// <summary>Which of the provider's backends hears the SDK.</summary>
public enum AttributionEnvironment
{
    Sandbox,
    Production,
}
