/*
 * Presents an IKadrelBinding as the built-in analytics sink by forwarding each call and property
 * to it. The constructor that takes a telemetry service creates a KadrelAndroidLogger, which
 * starts the analytics library, and then has MeasureSessions record the session lengths it
 * reports.
 */
using Vellmar.Platform.Identification;
using Vellmar.Platform.Telemetry;

namespace Vellmar.Platform.Analytics;

/// <summary>The built-in sink, which also carries the identifiers and knows the library's view of the install.</summary>
internal interface IKadrel : IAnalyticsLogger
{
    string AdId { get; }
    bool IsFirstSession { get; }
    string ActivationDate { get; }
    bool IsReinstall { get; }
    int NumSessions { get; }
    string FirstInstallId { get; }
    string FirstInstallAppVersion { get; }

    void SetHeaderModifier(string key, string value);
    void AddTrackingConsentListener(Action<bool> consentBlock);
    void TriggerAllEventsUpload();
}

/// <summary>
/// Given a ready binding, this constructor only forwards; session lengths are not measured, because
/// MeasureSessions is called from the other one.
/// </summary>
internal sealed class KadrelAnalyticsLogger(IKadrelBinding binding) : IKadrel
{
    public KadrelAnalyticsLogger(
        IPlatformIdentification identification,
        string? kadrelAppId,
        bool isDebugBuild,
        IPlatformTelemetry telemetry
    )
        : this(new KadrelAndroidLogger(identification, kadrelAppId, isDebugBuild)) =>
        MeasureSessions(telemetry.Metrics);

    public string AdId => binding.AdId;
    public bool IsFirstSession => binding.IsFirstSession;
    public string ActivationDate => binding.ActivationDate;
    public bool IsReinstall => binding.IsReinstall;
    /// <summary>
    /// This is the library's own count, not the SessionCount of the identification service that the
    /// library was told at its start.
    /// </summary>
    public int NumSessions => binding.SessionCount;
    public string FirstInstallId => binding.FirstInstallId;
    public string FirstInstallAppVersion => binding.FirstInstallAppVersion;

    public void SetHeaderModifier(string key, string value) => binding.SetHeaderModifier(key, value);

    public void AddTrackingConsentListener(Action<bool> consentBlock) =>
        binding.AddTrackingConsentListener(consentBlock);

    public void TriggerAllEventsUpload() => binding.TriggerAllEventsUpload();

    public void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime) =>
        binding.LogEvent(eventId, parameters, oneTime);

    private void MeasureSessions(IPlatformMetrics metrics)
    {
        var duration = metrics.CreateHistogram("vellmar.platform.sdk.analytics.session_duration", "", "");
        // The handler runs on whichever thread the binding raises the event, here a thread of the
        // library, and observes the length in milliseconds without converting it.
        binding.OnSessionLengthReceived += milliseconds => duration.Observe(milliseconds);
    }
}
