using System.Text;
using Newtonsoft.Json.Serialization;

namespace Vellmar.Platform.Metagame;

/// <summary>The game server's names: every capital starts a word, so URL is u_r_l.</summary>
internal sealed class SnakeCaseContractResolver : DefaultContractResolver
{
    protected override string ResolvePropertyName(string propertyName)
    {
        var name = new StringBuilder();
        foreach (var character in propertyName)
        {
            if (char.IsUpper(character) && name.Length > 0)
                name.Append('_');
            name.Append(char.ToLowerInvariant(character));
        }
        return name.ToString();
    }

    // The keys of a map are data, and must come back as they went.
    protected override string ResolveDictionaryKey(string dictionaryKey) => dictionaryKey;
}
