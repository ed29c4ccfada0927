/*
 * Nests an export from the outside in: a request lists resources, each with its scopes, and a
 * scope lists its metrics.
 */
using Newtonsoft.Json;

namespace Vellmar.Platform.Telemetry.Serialization;

/// <summary>An OTLP metrics export request in its JSON encoding.</summary>
internal sealed record TelemetryServiceRequestBody(
    [property: JsonProperty("resourceMetrics")] IReadOnlyList<ResourceMetric> ResourceMetrics
);

internal sealed record ResourceMetric(
    [property: JsonProperty("resource")] Resource Resource,
    [property: JsonProperty("scopeMetrics")] IReadOnlyList<ScopeMetric> ScopeMetrics
);

internal sealed record Resource(
    [property: JsonProperty("attributes")] IReadOnlyList<Attribute> Attributes,
    [property: JsonProperty("droppedAttributesCount")] int DroppedAttributesCount = 0
);

internal sealed record ScopeMetric([property: JsonProperty("metrics")] IReadOnlyList<IMetric> Metrics);

internal sealed record Attribute(
    [property: JsonProperty("key")] string Key,
    [property: JsonProperty("value")] Value Value
);

/// <summary>
/// Wraps the text in an object, so an attribute reads {"key":"k","value":{"stringValue":"v"}}.
/// Numbers and booleans have to be turned into strings first.
/// </summary>
internal sealed record Value([property: JsonProperty("stringValue")] string StringValue);
