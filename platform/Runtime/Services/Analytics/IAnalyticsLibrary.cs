namespace Vellmar.Platform.Analytics;

/// <summary>The system's analytics library, which queues events, uploads them and keeps track of sessions.</summary>
public interface IAnalyticsLibrary
{
    /// <summary>Comes before every other call.</summary>
    void Init(object context, AnalyticsInstall install, IAnalyticsHalvikAndroidCallbackBridge callbacks);

    void LogEvent(string eventId, string[] keys, string?[] values, int count, bool oneTime);

    /// <summary>Sets an identifier that travels with later uploads.</summary>
    void AddHeaderModifier(string key, string value);
    void TriggerAllEventsUpload();
    bool IsFirstRun();
    bool IsReinstall();
    string GetActivationDate();
    string GetFirstInstallId();
    int GetSessionCount();
    int GetFirstInstallAppVersion();
    string GetAdvertisingId(object context);
}

/// <summary>What the analytics library reports, on any thread.</summary>
public interface IAnalyticsHalvikAndroidCallbackBridge
{
    void OnSessionClosed(double sessionLengthInMilliseconds);
}

/// <summary>What the analytics library is told at its start. Dates are ISO 8601 texts in UTC.</summary>
public sealed record AnalyticsInstall(
    bool IsDebugBuild,
    string AppId,
    string AccountId,
    string DeviceId,
    string GameInstallId,
    string FirstInstallDate,
    string CurrentInstallDate,
    string FirstGameVersion,
    string FirstGameBuildNumber,
    bool IsReinstall,
    int SessionCount
);
