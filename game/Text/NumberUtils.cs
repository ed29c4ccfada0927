using System.Globalization;
using System.Numerics;

namespace Game.Scripts.Text;

/// <summary>The short number texts of coins, health and prices, in the device's culture.</summary>
internal static class NumberUtils
{
    private static readonly string[] Suffixes = ["k", "m", "b", "t", "A", "B", "C", "D", "E", "F", "G", "H", "I", "J"];

    public static string ConvertToHumanReadable(int value) => ConvertToHumanReadable(new BigInteger(value));

    public static string ConvertToHumanReadable(long value) => ConvertToHumanReadable(new BigInteger(value));

    public static string ConvertToHumanReadable(float value) =>
        value >= 1000
            ? ConvertToHumanReadable(new BigInteger(Math.Min(value, float.MaxValue)))
            : value.ToString("0.##", CultureInfo.CurrentCulture);

    /// <summary>Truncates to two decimals. Beyond the last suffix the number before it just grows.</summary>
    public static string ConvertToHumanReadable(BigInteger value)
    {
        if (value <= 1000)
            return value.ToString(CultureInfo.CurrentCulture);

        var suffix = 0;
        for (; value > 1_000_999 && suffix < Suffixes.Length - 1; suffix++)
            value /= 1000;

        var (whole, thousandths) = BigInteger.DivRem(value, 1000);
        var decimals = (int)thousandths / 10 / 100m;
        return string.Format(CultureInfo.CurrentCulture, "{0}{1:#.##}{2}", whole, decimals, Suffixes[suffix]);
    }
}
