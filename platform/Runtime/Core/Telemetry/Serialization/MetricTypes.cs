/*
 * Defines the bodies a metric can carry. MetricConverter writes each one under a key taken from
 * its type name, while the JsonProperty names fix the keys inside it.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Telemetry.Serialization;

/// <summary>
/// Json.NET writes an enum as its number unless a string converter is set, so the order counts:
/// Delta goes out as 1.
/// </summary>
internal enum AggregationTemporality
{
    Unspecified,
    Delta,
    Cumulative,
}

/// <summary>A metric's body. The name of the implementing type is part of the wire format.</summary>
internal interface IMetricType
{
    AggregationTemporality AggregationTemporality { get; }
}

/// <summary>
/// A total that can also fall must pass false for IsMonotonic.
/// </summary>
internal sealed record Sum(
    [property: JsonProperty("aggregationTemporality")] AggregationTemporality AggregationTemporality,
    [property: JsonProperty("dataPoints")] IReadOnlyList<NumberDataPoint> DataPoints,
    [property: JsonProperty("isMonotonic")] bool IsMonotonic = true
) : IMetricType;

internal sealed record Gauge(
    [property: JsonProperty("aggregationTemporality")] AggregationTemporality AggregationTemporality,
    [property: JsonProperty("dataPoints")] IReadOnlyList<NumberDataPoint> DataPoints
) : IMetricType;

internal sealed record Histogram(
    [property: JsonProperty("aggregationTemporality")] AggregationTemporality AggregationTemporality,
    [property: JsonProperty("dataPoints")] IReadOnlyList<HistogramDataPoint> DataPoints
) : IMetricType;
