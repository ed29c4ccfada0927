using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Vellmar.Persistency;

/// <summary>Compact JSON in UTF-8, without a byte-order mark.</summary>
internal sealed class JsonSerializer(JsonSerializerSettings? settings = null) : ISerializer
{
    private readonly JsonSerializerSettings _settings = settings ?? Json.CreateSettings();

    public object? DeserializeObject(byte[] data, Type type) =>
        JsonConvert.DeserializeObject(Encoding.UTF8.GetString(data), type, _settings);

    public byte[] SerializeObject(object? value) =>
        Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(value, _settings));
}
