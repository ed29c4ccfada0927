using Vellmar.Platform.Telemetry.Serialization;

namespace Vellmar.Platform.Telemetry;

internal abstract class HistogramBase(InstrumentInfo info, double[]? explicitBounds, AggregationTemporality temporality)
    : InstrumentBase<HistogramDataPoint>(info),
        IHistogram
{
    private readonly double[] _explicitBounds = [.. (explicitBounds ?? []).Order()];

    public void Observe(double value, IReadOnlyDictionary<string, string>? tags = null) =>
        Update(value, tags, static (point, observed) => point.Add(observed));

    protected override HistogramDataPoint CreatePoint() => new(_explicitBounds);

    protected override IMetricType BodyOf(HistogramDataPoint[] points) => new Histogram(temporality, points);
}

internal sealed class DeltaAggregationHistogram(InstrumentInfo info, double[]? explicitBounds)
    : HistogramBase(info, explicitBounds, AggregationTemporality.Delta);
