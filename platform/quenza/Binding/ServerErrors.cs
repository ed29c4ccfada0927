using System.Text;
using Corvane.Engine.Storage;
using Google.Protobuf;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quenza;

internal static class ServerErrors
{
    /// <summary>The error in the payload of a failed request; none when the payload is malformed.</summary>
    public static QuenzaError? Read(byte[] payload, ProtobufSerializer.SerializationFormat format)
    {
        try
        {
            if (format == ProtobufSerializer.SerializationFormat.Json)
                return FromJson(Json.Parse(Encoding.UTF8.GetString(payload)));

            var error = new ProtobufSerializer(format).Decode<Protos.Error>(payload);
            return new QuenzaError(error.Code, error.Msg, error.Metadata);
        }
        catch (Exception error) when (error is JsonException or InvalidProtocolBufferException or ArgumentException)
        {
            return null;
        }
    }

    private static QuenzaError? FromJson(JToken? payload) =>
        payload is JObject error && IsTextOrAbsent(error["code"]) && IsTextOrAbsent(error["msg"])
            ? new QuenzaError(
                (string?)error["code"],
                (string?)error["msg"],
                error["metadata"]?.ToObject<Dictionary<string, string>>() ?? []
            )
            : null;

    private static bool IsTextOrAbsent(JToken? member) => member?.Type is null or JTokenType.String or JTokenType.Null;
}
