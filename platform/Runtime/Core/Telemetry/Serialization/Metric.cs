/*
 * Gives a metric its JSON shape: three descriptive keys, then one whose name depends on the
 * runtime type of the body. The attribute on Metric leads Json.NET to MetricConverter, which
 * passes the body back to the same serializer, so the JsonProperty names on the body still apply.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Telemetry.Serialization;

internal interface IMetric
{
    string? Description { get; }
    string Name { get; }
    string? Unit { get; }
    IMetricType MetricType { get; }
}

[JsonConverter(typeof(MetricConverter))]
internal sealed record Metric(string? Description, string Name, string? Unit, IMetricType MetricType) : IMetric;

/// <summary>Writes a metric's body under the name of its kind: "sum", "gauge" or "histogram".</summary>
internal sealed class MetricConverter : JsonConverter<IMetric>
{
    public override void WriteJson(JsonWriter writer, IMetric? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(value);
        // A null description or unit still appears, as a JSON null, because it is a dictionary
        // entry and not a property that null handling could drop.
        serializer.Serialize(
            writer,
            new OrderedDictionary<string, object?>
            {
                ["description"] = value.Description,
                ["name"] = value.Name,
                ["unit"] = value.Unit,
                [value.MetricType.GetType().Name.ToLowerInvariant()] = value.MetricType,
            }
        );
    }

    public override IMetric ReadJson(
        JsonReader reader,
        Type objectType,
        IMetric? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => throw new NotSupportedException("Metrics are only ever written.");
}
