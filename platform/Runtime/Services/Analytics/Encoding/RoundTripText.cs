using System.Globalization;
using System.Numerics;

namespace Vellmar.Platform.Analytics;

/// <summary>
/// Floating-point numbers as the backend has always had them: at the usual precision when that reads back the same,
/// else at full precision. The runtime's own shortest form differs, for a third by one digit.
/// </summary>
internal static class RoundTripText
{
    public static string Of(double number) => Of(number, "G15", "G17");

    public static string Of(float number) => Of(number, "G7", "G9");

    private static string Of<T>(T number, string usual, string full)
        where T : IFloatingPoint<T>
    {
        var culture = CultureInfo.InvariantCulture;
        var text = number.ToString(usual, culture);
        return T.Parse(text, culture) == number ? text : number.ToString(full, culture);
    }
}
