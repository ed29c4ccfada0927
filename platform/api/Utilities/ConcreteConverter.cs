using Newtonsoft.Json;

namespace Vellmar.Platform;

/// <summary>Reads a member that is declared by an interface as the class <typeparamref name="T"/>.</summary>
public sealed class ConcreteConverter<T> : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => serializer.Deserialize<T>(reader);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, value);
}
