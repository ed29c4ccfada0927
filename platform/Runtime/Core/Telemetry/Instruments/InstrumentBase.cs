using Corvane.Engine;
using Vellmar.Platform.Telemetry.Serialization;
using Attribute = Vellmar.Platform.Telemetry.Serialization.Attribute;

namespace Vellmar.Platform.Telemetry;

internal interface IInstrumentBase
{
    /// <summary>True from creation and from every recording until the next export.</summary>
    bool IsDirty { get; set; }

    string Name { get; }
    string? Description { get; }
    string? Unit { get; }

    /// <summary>When the instrument was created, in nanoseconds since 1970.</summary>
    long StartTime { get; }

    int Record { get; }

    /// <summary>Hands over everything recorded so far, leaving the instrument empty and clean.</summary>
    IMetric GetOpenTelemetryMetric();
}

/// <param name="Tags">The registry's global tags, then the instrument's own.</param>
internal sealed record InstrumentInfo(
    string Name,
    string? Description,
    string? Unit,
    IReadOnlyDictionary<string, string> Tags
);

/// <summary>Keeps one point for each set of tags. A recording lands wholly in one export or wholly in the next.</summary>
internal abstract class InstrumentBase<TPoint> : IInstrumentBase
    where TPoint : DataPoint
{
    private const int LongestTag = 200;
    private const string TooLong = "should have at most 200 characters";

    private readonly TimeProvider _clock = Host.Current.Clock;
    private readonly Lock _lock = new();
    private readonly OrderedDictionary<string, TPoint> _points = [];
    private readonly InstrumentInfo _info;
    private volatile bool _isDirty = true;

    protected InstrumentBase(InstrumentInfo info)
    {
        _info = info;
        StartTime = Now;
    }

    public bool IsDirty
    {
        get => _isDirty;
        set => _isDirty = value;
    }

    public string Name => _info.Name;
    public string? Description => _info.Description;
    public string? Unit => _info.Unit;
    public long StartTime { get; }
    public int Record => 0;

    private long Now => _clock.GetUtcNow().ToUnixTimeMilliseconds() * 1_000_000;

    public IMetric GetOpenTelemetryMetric()
    {
        lock (_lock)
        {
            var metric = new Metric(Description, Name, Unit, BodyOf([.. _points.Values]));
            _points.Clear();
            IsDirty = false;
            return metric;
        }
    }

    /// <summary>Every recording calls for an export, whatever its value.</summary>
    protected virtual void TrySetDirty<TValue>(TValue value) => IsDirty = true;

    protected abstract TPoint CreatePoint();

    protected abstract IMetricType BodyOf(TPoint[] points);

    /// <exception cref="ArgumentException">A tag repeats a key of the instrument's; nothing is recorded.</exception>
    protected void Update<TValue>(TValue value, IReadOnlyDictionary<string, string>? tags, Action<TPoint, TValue> apply)
    {
        var key = tags is null ? "" : string.Concat(tags.Select(tag => $"{tag.Key}:{tag.Value},"));
        lock (_lock)
        {
            if (!_points.TryGetValue(key, out var point))
            {
                point = CreatePoint();
                point.Attributes = AttributesOf(tags);
                point.StartTimeUnixNano = StartTime;
                _points.Add(key, point);
            }
            apply(point, value);
            point.TimeUnixNano = Now;
            TrySetDirty(value);
        }
    }

    private List<Attribute> AttributesOf(IReadOnlyDictionary<string, string>? tags)
    {
        var attributes = new List<Attribute>();
        foreach (var tag in Helpers.MergeTags(_info.Tags, tags))
        {
            var (key, value) = (Helpers.SanitizeTag(tag.Key), Helpers.SanitizeTag(tag.Value));
            if (key.Length + value.Length <= LongestTag)
                attributes.Add(new Attribute(key, new Value(value)));
            else
                Log.Warning($"Ignoring invalid tag {key} with value {value}, errors found: {TooLong}.");
        }
        return attributes;
    }
}
