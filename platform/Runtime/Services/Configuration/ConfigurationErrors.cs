using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Configuration;

internal static class ConfigurationErrors
{
    /// <summary>The error in the body of a failed call, or one that says there was none to be read.</summary>
    public static ConfigurationApiException From<T>(IPlatformNetworkResponse<T> response)
    {
        Exception? cause = null;
        try
        {
            if (Json.Read<ErrorBody>(Encoding.UTF8.GetString(response.RawData ?? [])) is { } body)
                return new ConfigurationApiException(body.Message) { Code = body.Code, Details = body.Details };
        }
        catch (JsonException error)
        {
            cause = error;
        }

        var detail = new ResourceInfo
        {
            ResourceName = "configuration",
            ResourceType = "configuration",
            Owner = nameof(ConfigurationManager),
            Description = response.Error?.Message,
        };
        return new ConfigurationApiException("Failed to parse Configuration error response", cause)
        {
            Code = StatusCode.Unknown,
            Details = [detail],
        };
    }

    private sealed record ErrorBody(StatusCode Code, string? Message)
    {
        // Not a parameter, because the reader passes over the item converter of those.
        [JsonProperty(ItemConverterType = typeof(ErrorDetailsConverter))]
        public List<SingleError>? Details { get; init; }
    }
}

/// <summary>Reads a detail as the class that its "@type" names, out of a fixed few.</summary>
internal sealed class ErrorDetailsConverter : JsonConverter<SingleError>
{
    public override SingleError ReadJson(
        JsonReader reader,
        Type objectType,
        SingleError? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    )
    {
        var source = JObject.Load(reader);
        var detail = source["@type"]?.ToString() switch
        {
            RequestInfo.TypeUrl => new RequestInfo(),
            ResourceInfo.TypeUrl => new ResourceInfo(),
            BadRequest.TypeUrl => new BadRequest(),
            _ => new SingleError(),
        };
        serializer.Populate(source.CreateReader(), detail);
        return detail;
    }

    public override void WriteJson(JsonWriter writer, SingleError? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Error details are only ever read.");
}
