using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Quenza;

/// <summary>Makes the serializer of each call.</summary>
public interface ISerializerFactory
{
    IQuenzaSerializer CreateJsonSerializer();

    IQuenzaSerializer CreateProtobufSerializer(ProtobufSerializer.SerializationFormat format);
}

/// <summary>Makes serializers that share one set of JSON settings; by default unknown members are ignored.</summary>
public sealed class SerializerFactory(JsonSerializerSettings settings) : ISerializerFactory
{
    public SerializerFactory()
        : this(Json.CreateSettings()) { }

    public IQuenzaSerializer CreateJsonSerializer() => new JsonSerializer(settings);

    public IQuenzaSerializer CreateProtobufSerializer(ProtobufSerializer.SerializationFormat format) =>
        new ProtobufSerializer(format);
}
