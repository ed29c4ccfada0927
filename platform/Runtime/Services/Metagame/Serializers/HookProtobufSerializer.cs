using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Protos.V1;
using Quenza;
using Type = System.Type;

namespace Vellmar.Platform.Metagame;

/// <summary>Blobs as an envelope of typed protocol-buffer messages. No other value can travel in one.</summary>
public sealed class HookProtobufSerializer : IHookSerializer
{
    public object? Unmarshal(byte[] additionalArgs, Type type) =>
        Intermediate
            .Parser.ParseFrom(additionalArgs)
            .Values.Select(packed => TryParse(packed, type))
            .FirstOrDefault(value => value is not null);

    public byte[] Marshal(params object?[] values) =>
        new Intermediate { Values = { values.Select(value => Any.Pack((IMessage?)value)) } }.ToByteArray();

    /// <summary>Gives nothing unless the value is a sound message of the type.</summary>
    public object? TryParse(Any packed, Type type)
    {
        if (!ProtobufSerializer.IsMessage(type) || type.IsAbstract)
            return null;

        var descriptor = ProtobufSerializer.CreateMessage(type).Descriptor;
        try
        {
            return packed.Is(descriptor) ? descriptor.Parser.ParseFrom(packed.Value) : null;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
