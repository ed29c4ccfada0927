/*
 * Turns protocol-buffer messages into bytes and back, in the form given to the constructor. Encode
 * asks the message itself, whereas Decode has only the type argument, so it creates an empty
 * instance to reach the descriptor whose parser reads the payload. A form outside the enum throws
 * at the call, not in the constructor.
 */
using System.Text;
using Google.Protobuf;

namespace Quenza;

/// <summary>Protocol-buffer messages, in their binary or their JSON form.</summary>
public sealed class ProtobufSerializer(ProtobufSerializer.SerializationFormat format) : IQuenzaSerializer
{
    /// <summary>
    /// Writes fields that hold their default too: an int32 of 0 appears as 0 instead of being left
    /// out.
    /// </summary>
    private static readonly JsonFormatter Formatter = new(JsonFormatter.Settings.Default.WithFormatDefaultValues(true));

    /// <summary>The two forms of a message.</summary>
    public enum SerializationFormat
    {
        Json,
        Protobuf,
    }

    public byte[] Encode(object? message) =>
        format switch
        {
            SerializationFormat.Json => Encoding.UTF8.GetBytes(Formatter.Format((IMessage?)message)),
            SerializationFormat.Protobuf => ((IMessage?)message).ToByteArray(),
            _ => throw UndefinedFormat(),
        };

    public T Decode<T>(byte[] payload)
    {
        var descriptor = CreateMessage(typeof(T)).Descriptor;
        return format switch
        {
            SerializationFormat.Json => (T)JsonParser.Default.Parse(Encoding.UTF8.GetString(payload), descriptor),
            SerializationFormat.Protobuf => (T)descriptor.Parser.ParseFrom(payload),
            _ => throw UndefinedFormat(),
        };
    }

    internal static bool IsMessage(Type type) => type.IsAssignableTo(typeof(IMessage));

    internal static IMessage CreateMessage(Type type) => (IMessage)Activator.CreateInstance(type)!;

    private static InvalidOperationException UndefinedFormat() => new("Undefined SerializationFormat");
}
