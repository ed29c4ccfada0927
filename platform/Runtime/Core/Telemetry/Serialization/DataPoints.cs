using Newtonsoft.Json;

namespace Vellmar.Platform.Telemetry.Serialization;

/// <summary>What was recorded for one set of tags since the last export.</summary>
internal abstract class DataPoint
{
    [JsonProperty("attributes")]
    public IReadOnlyList<Attribute> Attributes { get; set; } = [];

    [JsonProperty("startTimeUnixNano")]
    public long StartTimeUnixNano { get; set; }

    [JsonProperty("timeUnixNano")]
    public long TimeUnixNano { get; set; }
}

internal sealed class NumberDataPoint : DataPoint
{
    [JsonProperty("asDouble")]
    public int Value { get; set; }
}

/// <param name="explicitBounds">Ascending.</param>
internal sealed class HistogramDataPoint(double[] explicitBounds) : DataPoint
{
    [JsonProperty("flags")]
    public int Flags => 1;

    [JsonProperty("sum")]
    public double Sum { get; private set; }

    [JsonProperty("count")]
    public int Count { get; private set; }

    [JsonProperty("min")]
    public double Min { get; private set; } = double.PositiveInfinity;

    [JsonProperty("max")]
    public double Max { get; private set; } = double.NegativeInfinity;

    [JsonProperty("explicitBounds")]
    public double[] ExplicitBounds { get; } = explicitBounds;

    /// <summary>Bucket i holds the values up to and including bound i; the last one, those above every bound.</summary>
    [JsonProperty("bucketCounts")]
    public int[] BucketCounts { get; } = new int[explicitBounds.Length + 1];

    public void Add(double value)
    {
        Sum += value;
        Count++;
        Min = Math.Min(Min, value);
        Max = Math.Max(Max, value);
        var found = Array.BinarySearch(ExplicitBounds, value);
        BucketCounts[found >= 0 ? found : ~found]++;
    }
}
