using System.Text;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vellmar.Platform.Metagame.Serializers;

namespace Vellmar.Platform.Metagame;

/// <summary>Blobs as a JSON array of texts, each the JSON document of one value.</summary>
public sealed class HookJSONSerializer : IHookSerializer
{
    private readonly ProtoJsonSerializer _jsonSerializer = new();

    public object? Unmarshal(byte[] additionalArgs, Type type) =>
        Json.Parse(Encoding.UTF8.GetString(additionalArgs)) is JArray documents
        && documents.All(document => document.Type == JTokenType.String)
            ? documents.Select(document => TryParse((string)document!, type)).FirstOrDefault(value => value is not null)
            : throw new JsonSerializationException("The blob is not an array of texts.");

    public byte[] Marshal(params object?[] values) =>
        _jsonSerializer.Encode(values.Select(value => Encoding.UTF8.GetString(_jsonSerializer.Encode(value))));

    /// <summary>Gives nothing for a document that does not fit the type; a malformed one is an error.</summary>
    public object? TryParse(string text, Type type)
    {
        try
        {
            return _jsonSerializer.DecodeStrict(text, type);
        }
        catch (NonStrictException)
        {
            return null;
        }
    }
}
