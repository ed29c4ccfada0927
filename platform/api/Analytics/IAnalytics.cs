using Google.Protobuf;

namespace Vellmar.Platform.Analytics;

/// <summary>The one entry point for events: each is handed to every registered sink, in order of registration.</summary>
public interface IAnalytics : IPlatformService, IDisposable
{
    /// <summary>Tells a listener whether tracking is allowed.</summary>
    void AddTrackingConsentListener(Action<bool> consentBlock);

    void SendEvent(string eventId, IReadOnlyDictionary<string, string>? parameters = null, bool oneTime = false);

    /// <summary>Sends a message under its full name, with its fields as parameters.</summary>
    void SendEvent(IMessage? message, bool oneTime = false);

    /// <summary>Sets a value that travels with later uploads. The platform's own keys are refused.</summary>
    void SetIdentifier(string key, object? value);

    /// <summary>Registers a sink, unless one of the same class is registered.</summary>
    void AddLogger(IAnalyticsLogger loggerInstance);
    void RemoveLogger(IAnalyticsLogger loggerInstance);
    void TriggerAllEventsUpload();
}

/// <summary>A sink of analytics events.</summary>
public interface IAnalyticsLogger
{
    void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime);
}
