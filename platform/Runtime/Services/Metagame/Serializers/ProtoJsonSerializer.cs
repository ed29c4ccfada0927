using Google.Protobuf;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quenza;

namespace Vellmar.Platform.Metagame.Serializers;

/// <summary>A JSON document is well-formed, but does not fit the requested type exactly.</summary>
public sealed class NonStrictException(Exception error) : Exception(error.Message);

/// <summary>JSON for any value: protocol-buffer messages in their own mapping, the rest as plain objects.</summary>
public sealed class ProtoJsonSerializer : IQuenzaSerializer
{
    private readonly ProtobufSerializer _innerProtoJsonSerializer = new(ProtobufSerializer.SerializationFormat.Json);
    private readonly Quenza.JsonSerializer _jsonSerializer = new();

    public byte[] Encode(object? message) =>
        message is IMessage ? _innerProtoJsonSerializer.Encode(message) : _jsonSerializer.Encode(message);

    public T Decode<T>(byte[] payload) =>
        ProtobufSerializer.IsMessage(typeof(T))
            ? _innerProtoJsonSerializer.Decode<T>(payload)
            : _jsonSerializer.Decode<T>(payload);

    /// <exception cref="NonStrictException">The text does not fit the type.</exception>
    /// <exception cref="JsonReaderException">The text is malformed.</exception>
    public object? DecodeStrict(string text, Type type)
    {
        // The reader raises either of its two errors for either fault, so the form is checked on its own first.
        JToken.Parse(text);
        try
        {
            return ProtobufSerializer.IsMessage(type)
                ? JsonParser.Default.Parse(text, ProtobufSerializer.CreateMessage(type).Descriptor)
                : JsonConvert.DeserializeObject(text, type, Quenza.JsonSerializer.StrictSettings());
        }
        catch (Exception error) when (error is JsonException or InvalidProtocolBufferException)
        {
            throw new NonStrictException(error);
        }
    }
}
