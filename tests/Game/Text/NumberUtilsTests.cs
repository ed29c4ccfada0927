/*
 * Pins the short form of large numbers, for BigInteger and for float, with the culture fixed in
 * each test because the decimal separator depends on it.
 */
using System.Globalization;
using System.Numerics;
using Game.Scripts.Text;

namespace Corvane.Tests.Game.Text;

public sealed class NumberUtilsTests
{
    /// <summary>
    /// A unit is left only when its whole count passes 1000: 1000999 is still 1000.99k, while
    /// 1001000 is 1m. After J there is no further step, so the count just grows.
    /// </summary>
    [Theory]
    [InlineData("-5000", "-5000")]
    [InlineData("1000", "1000")]
    [InlineData("1001", "1k")]
    [InlineData("1150", "1.15k")]
    [InlineData("1500", "1.5k")]
    [InlineData("1000999", "1000.99k")]
    [InlineData("1001000", "1m")]
    [InlineData("2999999", "2.99m")]
    [InlineData("5000000000", "5b")]
    [InlineData("9223372036854775808", "9.22B")]
    [InlineData("12345e42", "12345J")]
    public void Large_numbers_are_truncated_to_two_decimals(string value, string text)
    {
        using var culture = new CultureScope("en-GB");
        Assert.Equal(
            text,
            NumberUtils.ConvertToHumanReadable(
                BigInteger.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture)
            )
        );
    }

    /// <summary>
    /// The float nearest to 4e12 is slightly below it, hence 3,99t after truncation. Infinity gives
    /// the same text as the largest float, about 340.28e36.
    /// </summary>
    [Theory]
    [InlineData(12.345f, "12,35")]
    [InlineData(999.999f, "1000")]
    [InlineData(1500.7f, "1,5k")]
    [InlineData(4e12f, "3,99t")]
    [InlineData(float.PositiveInfinity, "340,28H")]
    public void Floats_are_rounded_below_a_thousand_in_the_devices_culture(float value, string text)
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal(text, NumberUtils.ConvertToHumanReadable(value));
    }
}
