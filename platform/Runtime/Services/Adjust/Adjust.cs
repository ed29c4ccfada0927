/*
 * Starts the attribution SDK from a consent listener that the constructor registers, and forwards
 * events and opened links to it. Until Initialize has run, StartedSdk makes LogEvent and
 * AppWillOpen log a warning and drop the call; nothing is queued for later. AdjustDelegate
 * supplies the callbacks for the SDK, and XiaomiValidator decides whether a default tracker is
 * looked up.
 */
using System.Runtime.CompilerServices;
using Corvane.Engine;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Identification;

namespace Vellmar.Platform.Attribution;

internal interface IAdjustInternal
{
    void Initialize(AdjustOptions options, IPlatformIdentification identification);
}

/// <summary>Starts the attribution SDK as soon as analytics has an answer about tracking, whichever answer that is.</summary>
internal sealed class Adjust : IAdjust, IAdjustInternal
{
    private const string DeviceIdParameter = "fiu";

    private readonly IAttributionSdk _sdk = Host.Current.Seams.Get<IAttributionSdk>();
    private readonly IPlatformLogger _logger;

    public Adjust(
        AdjustOptions options,
        IPlatformIdentification identification,
        IAnalytics analytics,
        IPlatformLogger logger
    )
    {
        // Must be set before the listener is added: the listener can be called at once, inside
        // AddTrackingConsentListener, and Initialize then logs through this field.
        _logger = logger;
        analytics.AddTrackingConsentListener(_ => Initialize(options, identification));
    }

    public AttributionLogLevel AdjustOwnLogLevel { get; private set; }
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized { get; private set; }

    public void Initialize(AdjustOptions options, IPlatformIdentification identification)
    {
        AdjustOwnLogLevel = AttributionLogLevel.Suppress;
        var setup = new AttributionSetup(options.Token, AttributionEnvironment.Production)
        {
            LogLevel = AdjustOwnLogLevel,
            ExternalDeviceId = identification.DeviceId,
            HandlesIosAdNetwork = false,
            TracksPreInstalls = true,
            Callbacks = AdjustDelegate.Initialize(),
            DefaultTracker = new XiaomiValidator().IsPreInstall()
                ? TrackerOf(AndroidManufacturer.Xiaomi, options)
                : null,
        };
        // Comes before Start so that the first session already carries the device id.
        _sdk.AddSessionParameter(DeviceIdParameter, identification.DeviceId);
        _sdk.Start(setup);

        _logger.LogDebug("[Adjust] Service initialized");
        // Set before the Initialized callback, so that a handler that logs an event straight away
        // is not turned back by StartedSdk.
        IsInitialized = true;
        options.Initialized?.Invoke(this);
    }

    public void LogEvent(AttributionEvent attributionEvent) => StartedSdk()?.Track(attributionEvent);

    public void LogEvent(string eventId) => LogEvent(new AttributionEvent(eventId));

    public void AppWillOpen(string url) => StartedSdk()?.ReportOpenedUrl(url);

    private static string? TrackerOf(AndroidManufacturer maker, AdjustOptions options)
    {
        // The first entry that names the maker in any letter case decides, so "xiaomi" fits
        // Xiaomi. No list, no match or an empty tracker gives null.
        var entry = options.PreInstallTrackers?.FirstOrDefault(entry =>
            string.Equals(entry.Manufacturer, maker.ToString(), StringComparison.OrdinalIgnoreCase)
        );
        return entry?.Tracker is [_, ..] tracker ? tracker : null;
    }

    /// <summary>
    /// The compiler fills in the calling member's name, so the warning says LogEvent or
    /// AppWillOpen.
    /// </summary>
    private IAttributionSdk? StartedSdk([CallerMemberName] string operation = "")
    {
        if (IsInitialized)
            return _sdk;
        _logger.LogWarning($"[Adjust] '{operation}' was called while service was not yet initialized.");
        return null;
    }
}
