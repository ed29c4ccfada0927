using System.Globalization;

namespace Kesh.Core;

/// <summary>Prepares values for the native libraries.</summary>
public static class AndroidUtils
{
    /// <summary>The map of texts that they take. Pairs with an empty key or an empty text are left out.</summary>
    public static Dictionary<string, string> HashMapFromDictionary(IReadOnlyDictionary<string, object?>? values) =>
        values
            ?.Select(pair => (pair.Key, Text: Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""))
            .Where(pair => !string.IsNullOrEmpty(pair.Key) && pair.Text.Length > 0)
            .ToDictionary()
        ?? [];
}
