using System.Text;

namespace Vellmar.Platform.Utilities;

/// <summary>Base64 of texts. An absent or empty text gives none.</summary>
public static class EncodingUtils
{
    public static string? ToBase64(this Encoding encoding, string? text) =>
        string.IsNullOrEmpty(text) ? null : Convert.ToBase64String(encoding.GetBytes(text));

    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string? FromBase64(this Encoding encoding, string? text) =>
        string.IsNullOrEmpty(text) ? null : encoding.GetString(Convert.FromBase64String(text));
}
