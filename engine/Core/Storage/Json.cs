using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Engine.Storage;

/// <summary>JSON as the whole system reads it: date-like texts stay texts, and no document names a type to create.</summary>
public static class Json
{
    private static readonly JsonSerializerSettings Plain = CreateSettings();

    /// <summary>The common settings, for a caller that adds a naming strategy or converters.</summary>
    public static JsonSerializerSettings CreateSettings() =>
        new()
        {
            DateParseHandling = DateParseHandling.None,
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        };

    /// <summary>Reads a whole text. An empty one gives nothing.</summary>
    /// <exception cref="JsonException">The text is malformed or does not fit the type.</exception>
    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Plain);

    /// <inheritdoc cref="Read{T}"/>
    public static JToken? Parse(string text) => Read<JToken>(text);

    /// <summary>Lines end in a line feed on every system.</summary>
    public static string Write(object? value, Formatting formatting = Formatting.None)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = formatting };
        JsonSerializer.Create(Plain).Serialize(writer, value);
        return text.ToString();
    }
}
