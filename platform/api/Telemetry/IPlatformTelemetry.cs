namespace Vellmar.Platform.Telemetry;

/// <summary>The metrics service. Instruments always record; only a sampled installation exports.</summary>
public interface IPlatformTelemetry
{
    /// <summary>New options change the interval from the next wait on; the sampling is not drawn again.</summary>
    ITelemetryOptions Options { get; set; }

    IPlatformMetrics Metrics { get; }
}
