/*
 * Lets a test check the order of calls across two libraries, since both interfaces write to the
 * same list of texts. It has to be created before the platform starts, because its constructor
 * puts it in the host's seams. Questions get fixed answers through Record, while Install and Setup
 * keep the latest arguments for closer inspection.
 */
using Corvane.Engine;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Attribution;

namespace Corvane.Tests.Platform.Analytics;

/// <summary>Plugs itself in as the analytics library and the attribution SDK, and lists their calls in one order.</summary>
internal sealed class RecordingLibraries : IAnalyticsLibrary, IAttributionSdk
{
    public RecordingLibraries(Host host)
    {
        host.Seams.Plug<IAnalyticsLibrary>(this);
        host.Seams.Plug<IAttributionSdk>(this);
    }

    public List<string> Calls { get; } = [];
    public AnalyticsInstall? Install { get; private set; }
    public AttributionSetup? Setup { get; private set; }
    /// <summary>
    /// The default is a single space, so a test can see how a blank answer is treated before
    /// setting a real one.
    /// </summary>
    public string AdvertisingId { get; set; } = " ";

    public void Init(object context, AnalyticsInstall install, IAnalyticsHalvikAndroidCallbackBridge callbacks) =>
        Install = Record($"init {install.AppId}", install);

    /// <summary>
    /// Reads count entries and not the array lengths, so any spare slots at the end of the arrays
    /// do not show up in the text.
    /// </summary>
    public void LogEvent(string eventId, string[] keys, string?[] values, int count, bool oneTime) =>
        Calls.Add(
            $"{(oneTime ? "one-time" : "event")} {eventId}"
                + string.Concat(Enumerable.Range(0, count).Select(i => $" {keys[i]}={values[i]}"))
        );

    public void AddHeaderModifier(string key, string value) => Calls.Add($"header {key}={value}");

    public void TriggerAllEventsUpload() => Calls.Add("upload");

    public bool IsFirstRun() => Record("first run?", true);

    public bool IsReinstall() => Record("reinstall?", false);

    public string GetActivationDate() => Record("activation?", "today");

    public string GetFirstInstallId() => Record("first install?", "first");

    public int GetSessionCount() => Record("sessions?", 3);

    public int GetFirstInstallAppVersion() => Record("first version?", 7);

    public string GetAdvertisingId(object context) => Record("ad id?", AdvertisingId);

    public void AddSessionParameter(string key, string value) => Calls.Add($"session {key}={value}");

    public void Start(AttributionSetup setup) => Setup = Record("start attribution", setup);

    public void Track(AttributionEvent attributionEvent) => Calls.Add($"track {attributionEvent.Token}");

    public void ReportOpenedUrl(string url) => Calls.Add($"opened {url}");

    /// <summary>
    /// Notes the call and hands the result back, so a member can record and answer, or record and
    /// store, in one expression.
    /// </summary>
    private T Record<T>(string call, T result)
    {
        Calls.Add(call);
        return result;
    }
}
