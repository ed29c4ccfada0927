namespace Vellmar.Platform.Metagame.Exceptions;

/// <summary>A blob was written in the other of the two encodings.</summary>
public sealed class WrongMessageSerializerException(Type expected, Type found, Exception inner)
    : Exception(
        $"Received a message encoded as {NameOf(found)} but expected  {NameOf(expected)}. "
            + "Please, check if your client and server are using the same serializer type.",
        inner
    )
{
    private static string NameOf(Type serializer) =>
        serializer == typeof(HookJSONSerializer) ? "JSON"
        : serializer == typeof(HookProtobufSerializer) ? "Protobuf"
        : "Unknown Serializer Type";
}
