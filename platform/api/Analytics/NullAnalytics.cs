using Google.Protobuf;

namespace Vellmar.Platform.Analytics;

/// <summary>Analytics that does nothing, for a game that wants the services that need one but no events.</summary>
public sealed class NullAnalytics : IAnalytics
{
    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized => false;

    public void AddTrackingConsentListener(Action<bool> consentBlock) { }

    public void SendEvent(
        string eventId,
        IReadOnlyDictionary<string, string>? parameters = null,
        bool oneTime = false
    ) { }

    public void SendEvent(IMessage? message, bool oneTime = false) { }

    public void LogEvent(string eventId, IReadOnlyDictionary<string, object?>? parameters, bool oneTime) { }

    public void SetIdentifier(string key, object? value) { }

    public void AddLogger(IAnalyticsLogger loggerInstance) { }

    public void RemoveLogger(IAnalyticsLogger loggerInstance) { }

    public void TriggerAllEventsUpload() { }

    public void Dispose() { }
}

/// <summary>A sink whose console lines are switched off.</summary>
public sealed class ConsoleAnalyticsLogger : IAnalyticsLogger
{
    public void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime) { }
}
