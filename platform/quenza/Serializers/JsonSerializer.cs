using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Quenza;

/// <summary>Plain objects as UTF-8 JSON.</summary>
public sealed class JsonSerializer(JsonSerializerSettings settings) : IQuenzaSerializer
{
    /// <summary>A serializer for which a member that the target type lacks is an error.</summary>
    public JsonSerializer()
        : this(StrictSettings()) { }

    public byte[] Encode(object? message) => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(message, settings));

    public T Decode<T>(byte[] payload) => JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(payload), settings)!;

    internal static JsonSerializerSettings StrictSettings()
    {
        var strict = Json.CreateSettings();
        strict.MissingMemberHandling = MissingMemberHandling.Error;
        return strict;
    }
}
