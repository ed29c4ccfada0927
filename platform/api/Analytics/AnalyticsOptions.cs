namespace Vellmar.Platform.Analytics;

/// <summary>How analytics is set up.</summary>
public interface IAnalyticsOptions
{
    /// <summary>Further sinks, which follow the built-in one.</summary>
    IAnalyticsLogger[]? Loggers { get; set; }

    /// <summary>Replaces the platform's service, and disables player consent.</summary>
    IAnalytics? CustomAnalytics { get; set; }

    /// <summary>The application's id in the built-in sink's library.</summary>
    string? KadrelAppId { get; }
}

/// <inheritdoc cref="IAnalyticsOptions"/>
public sealed class AnalyticsOptions(IAnalyticsLogger[]? customLoggers = null, IAnalytics? customAnalytics = null)
    : IAnalyticsOptions
{
    internal AnalyticsOptions(string kadrelAppId, IAnalyticsLogger[]? customLoggers, IAnalytics? customAnalytics)
        : this(customLoggers, customAnalytics) => KadrelAppId = kadrelAppId;

    public IAnalyticsLogger[]? Loggers { get; set; } = customLoggers;
    public IAnalytics? CustomAnalytics { get; set; } = customAnalytics;
    public string? KadrelAppId { get; internal set; }
}
