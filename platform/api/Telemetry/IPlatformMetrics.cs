namespace Vellmar.Platform.Telemetry;

/// <summary>Creates instruments and registers them for export. No tag may repeat the key of a global one.</summary>
public interface IPlatformMetrics
{
    ICounter CreateCounter(
        string name,
        string? description = null,
        string? unit = null,
        IReadOnlyDictionary<string, string>? tags = null
    );

    IGauge CreateGauge(
        string name,
        string? description = null,
        string? unit = null,
        IReadOnlyDictionary<string, string>? tags = null
    );

    /// <param name="explicitBounds">The buckets' inclusive upper bounds, in any order; one bucket when absent.</param>
    IHistogram CreateHistogram(
        string name,
        string? description = null,
        string? unit = null,
        IReadOnlyDictionary<string, string>? tags = null,
        double[]? explicitBounds = null
    );

    [Obsolete("Deprecated, please do not use this method as it could lead to instability.")]
    List<ICounter> GetCounterList();
}
