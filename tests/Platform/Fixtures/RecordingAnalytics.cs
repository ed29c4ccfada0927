using Google.Protobuf;
using Vellmar.Platform;
using Vellmar.Platform.Analytics;

namespace Corvane.Tests.Platform;

/// <summary>Keeps what it is sent, as a custom analytics service or as a sink of the real one.</summary>
internal sealed class RecordingAnalytics : IAnalytics, IAnalyticsLogger
{
    public List<(string Id, IReadOnlyDictionary<string, string> Parameters)> Events { get; } = [];
    public List<IMessage> Messages { get; } = [];
    public int Disposals { get; private set; }
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => true;

    /// <summary>Switches analytics on, with this in place of the platform's service.</summary>
    public void ReplaceIn(VellmarPlatformBuilder builder) => builder.WithAnalytics("test", new(customAnalytics: this));

    /// <summary>The parameters of each event with this id.</summary>
    public List<IReadOnlyDictionary<string, string>> Named(string id) =>
        [.. Events.Where(sent => sent.Id == id).Select(sent => sent.Parameters)];

    public void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime) =>
        Events.Add((eventId, parameters));

    public void SendEvent(
        string eventId,
        IReadOnlyDictionary<string, string>? parameters = null,
        bool oneTime = false
    ) => LogEvent(eventId, parameters ?? new Dictionary<string, string>(), oneTime);

    public void SendEvent(IMessage? message, bool oneTime = false) => Messages.Add(message!);

    public void AddTrackingConsentListener(Action<bool> consentBlock) => consentBlock(true);

    public void SetIdentifier(string key, object? value) { }

    public void AddLogger(IAnalyticsLogger loggerInstance) { }

    public void RemoveLogger(IAnalyticsLogger loggerInstance) { }

    public void TriggerAllEventsUpload() { }

    public void Dispose() => Disposals++;
}
