namespace Vellmar.Platform.Attribution;

/// <summary>Tells the attribution SDK what the player does. Calls made before it has started are dropped with a warning.</summary>
public interface IAdjust : IPlatformService
{
    AttributionLogLevel AdjustOwnLogLevel { get; }

    void LogEvent(AttributionEvent attributionEvent);

    /// <param name="eventId">The event's token at the attribution provider.</param>
    void LogEvent(string eventId);

    /// <summary>Reports the link that the application is being opened with.</summary>
    void AppWillOpen(string url);
}

/// <summary>An event, known to the attribution provider by its token.</summary>
public record AttributionEvent(string Token);

/// <summary>The attribution SDK's own log levels.</summary>
public enum AttributionLogLevel
{
    Verbose = 1,
    Debug,
    Info,
    Warn,
    Error,
    Assert,
    Suppress,
}
