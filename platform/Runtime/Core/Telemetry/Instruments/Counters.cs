using Vellmar.Platform.Telemetry.Serialization;

namespace Vellmar.Platform.Telemetry;

internal abstract class BaseCounter(InstrumentInfo info, AggregationTemporality temporality)
    : InstrumentBase<NumberDataPoint>(info),
        ICounter
{
    public void Add(int value, IReadOnlyDictionary<string, string>? tags = null) =>
        Update(value, tags, static (point, added) => point.Value += added);

    protected override NumberDataPoint CreatePoint() => new();

    protected override IMetricType BodyOf(NumberDataPoint[] points) => new Sum(temporality, points);
}

internal sealed class DeltaAggregationCounter(InstrumentInfo info) : BaseCounter(info, AggregationTemporality.Delta);

/// <summary>Kept so that games which name it still build.</summary>
[Obsolete("Public implementation now provided by DeltaAggregationCounter.")]
public sealed class Counter;
