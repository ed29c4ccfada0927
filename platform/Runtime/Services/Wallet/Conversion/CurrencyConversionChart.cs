/*
 * Indexes conversion rates by source currency, so that ConversionCalculator can look up a source
 * and then search its list for the destination. Each given rate is entered in both directions,
 * which makes a one-way rate usable backwards as well.
 */
namespace Vellmar.Platform.Wallet;

internal sealed record CurrencyConversionRate(string SourceCurrency, string DestinationCurrency, float Ratio)
    : ICurrencyConversionRate;

internal sealed class CurrencyConversionChart(IDictionary<string, IReadOnlyList<ICurrencyConversionRate>> rates)
    : ICurrencyConversionChart
{
    /// <summary>Lists every rate and its reverse. Order matters: the first usable rate of a pair is the one used.</summary>
    public CurrencyConversionChart(IEnumerable<ICurrencyConversionRate> rates)
        : this(BySource(rates)) { }

    public IDictionary<string, IReadOnlyList<ICurrencyConversionRate>> Rates => rates;

    /// <summary>
    /// GroupBy keeps the order of the input. Given gold to gems at 0.5 and then gems to gold at 3,
    /// the gems list starts with the reversed 2, so 2 is used and not 3. Rates from a currency to
    /// itself are dropped, which can leave an empty list under its key.
    /// </summary>
    private static Dictionary<string, IReadOnlyList<ICurrencyConversionRate>> BySource(
        IEnumerable<ICurrencyConversionRate> rates
    ) =>
        rates
            .SelectMany(BothWays)
            .GroupBy(rate => rate.SourceCurrency)
            .ToDictionary(
                source => source.Key,
                IReadOnlyList<ICurrencyConversionRate> (source) =>
                    [.. source.Where(rate => rate.DestinationCurrency != source.Key)]
            );

    /// <summary>
    /// A ratio of 4 gives a reverse of 0.25. A ratio of 0 does not throw here, as float division
    /// gives infinity; ConversionCalculator passes over both.
    /// </summary>
    private static CurrencyConversionRate[] BothWays(ICurrencyConversionRate rate) =>
        [
            new(rate.SourceCurrency, rate.DestinationCurrency, rate.Ratio),
            new(rate.DestinationCurrency, rate.SourceCurrency, 1 / rate.Ratio),
        ];
}
