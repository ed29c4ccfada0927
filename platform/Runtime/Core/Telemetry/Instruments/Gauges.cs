using Vellmar.Platform.Telemetry.Serialization;

namespace Vellmar.Platform.Telemetry;

internal abstract class GaugeBase(InstrumentInfo info, AggregationTemporality temporality)
    : InstrumentBase<NumberDataPoint>(info),
        IGauge
{
    public void Set(int value, IReadOnlyDictionary<string, string>? tags = null) =>
        Update(value, tags, static (point, latest) => point.Value = latest);

    protected override NumberDataPoint CreatePoint() => new();

    protected override IMetricType BodyOf(NumberDataPoint[] points) => new Serialization.Gauge(temporality, points);
}

internal sealed class DeltaAggregationGauge(InstrumentInfo info) : GaugeBase(info, AggregationTemporality.Delta);

/// <summary>Kept so that games which name it still build.</summary>
[Obsolete("Public implementation now provided by DeltaAggregationGauge.")]
public sealed class Gauge;
