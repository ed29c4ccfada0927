using System.Globalization;

namespace Vellmar.Platform.Logging;

internal static class StringUtils
{
    /// <summary>Without arguments the text is no format, and may hold any braces.</summary>
    public static string Format(string text, params object?[]? args) =>
        args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
}
