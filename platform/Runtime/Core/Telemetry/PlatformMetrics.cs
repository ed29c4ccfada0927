using Vellmar.Platform.Identification;
using Tags = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Vellmar.Platform.Telemetry;

internal interface IPlatformMetricsInternal : IPlatformMetrics
{
    /// <summary>A copy, in the order of creation.</summary>
    List<IInstrumentBase> GetInstrumentList();
}

internal sealed class PlatformMetrics(
    IPlatformIdentification identification,
    PlatformType platformType,
    PlatformEnvironment environment,
    Tags? additionalTags
) : IPlatformMetricsInternal
{
    private readonly Lock _instrumentListLock = new();
    private readonly List<IInstrumentBase> _instrumentList = [];

    public Tags GlobalAttributes { get; } =
        Helpers.MergeTags(
            new OrderedDictionary<string, string>
            {
                ["game_id"] = identification.GameTokenId,
                ["sdk_environment"] = environment.ToString(),
                ["platform"] = platformType.ToString(),
            },
            additionalTags
        );

    public ICounter CreateCounter(string name, string? description = null, string? unit = null, Tags? tags = null) =>
        Register(new DeltaAggregationCounter(Describe(name, description, unit, tags)));

    public IGauge CreateGauge(string name, string? description = null, string? unit = null, Tags? tags = null) =>
        Register(new DeltaAggregationGauge(Describe(name, description, unit, tags)));

    public IHistogram CreateHistogram(
        string name,
        string? description = null,
        string? unit = null,
        Tags? tags = null,
        double[]? explicitBounds = null
    ) => Register(new DeltaAggregationHistogram(Describe(name, description, unit, tags), explicitBounds));

    public List<IInstrumentBase> GetInstrumentList()
    {
        lock (_instrumentListLock)
            return [.. _instrumentList];
    }

    public List<ICounter> GetCounterList() => [.. GetInstrumentList().OfType<ICounter>()];

    private InstrumentInfo Describe(string name, string? description, string? unit, Tags? tags) =>
        new(
            Helpers.GetMetricFullyQualifiedName(name, unit),
            description,
            unit,
            Helpers.MergeTags(GlobalAttributes, tags)
        );

    private T Register<T>(T instrument)
        where T : IInstrumentBase
    {
        lock (_instrumentListLock)
            _instrumentList.Add(instrument);
        return instrument;
    }
}
