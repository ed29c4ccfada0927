/*
 * Turns numbers, sequences and key-value pairs into text; the pair version formats each entry and
 * lets the list version join them.
 */
using System.Globalization;

namespace Game.Scripts.Text;

internal static class NumericExtensions
{
    /// <summary>
    /// Pads but does not cut: at width 3, 7 gives "007" and 1234 stays "1234".
    /// </summary>
    public static string ToLeftPadZero(this int value, int width) =>
        value.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');
}

internal static class ListExtensions
{
    public static string ToPrettyString<T>(this IEnumerable<T> items) => string.Join(", ", items);
}

internal static class DictionaryExtensions
{
    /// <summary>
    /// Gives "{a: 1, b: 2}", or "{}" without entries.
    /// </summary>
    public static string ToPrettyString<TKey, TValue>(this IEnumerable<KeyValuePair<TKey, TValue>> entries) =>
        "{" + entries.Select(entry => $"{entry.Key}: {entry.Value}").ToPrettyString() + "}";
}
