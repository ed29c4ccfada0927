/*
 * Tells the store which currencies it lacks, what they cost in the one source currency, and buys
 * them through the wallet provider. Prices come from the cached conversion chart by way of
 * ConversionCalculator, while the conversions themselves are service calls that end in callbacks.
 * A caller would normally go from MissingCurrencies to GetConversionPairs and then to
 * ConvertCurrencies.
 */
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Providers;
using Currency = Vellmar.Platform.Wallet.Entities.Currency;

namespace Vellmar.Platform.Wallet.Adapters;

/// <summary>Converts for the store, through the wallet service.</summary>
/// <param name="currencyConversionSource">The one currency that pays for conversions. Without it there are none.</param>
internal sealed class CurrencyConverter(
    IWalletCache cache,
    IWalletProvider walletProvider,
    string? currencyConversionSource = null
) : ICurrencyConverter
{
    /// <summary>
    /// Reads the chart from the cache at each call, so a chart set later is used at once.
    /// </summary>
    private readonly ConversionCalculator _calculator = new(cache);

    private string Source => currencyConversionSource ?? "";

    /// <summary>
    /// True for an empty array once a source is configured. The source itself has no rate in a
    /// chart built from a rate list, so asking for it gives false.
    /// </summary>
    public bool ExistsConversionsTo(string[] currencies) =>
        currencyConversionSource is not null && currencies.All(type => _calculator.CanConvertCurrency(Source, type));

    /// <summary>
    /// Lists just the shortfalls: with 30 held and 100 expected the entry is 70, and a currency
    /// with enough is left out. A debt adds to it, so -20 held gives 120. The subtraction is
    /// checked because a large debt could push it past 64 bits.
    /// </summary>
    public IReadOnlyDictionary<string, long> MissingCurrencies(IReadOnlyDictionary<string, long> expectedCurrencies) =>
        expectedCurrencies
            .Where(expected => cache.Currency(expected.Key) < expected.Value)
            .ToDictionary(expected => expected.Key, expected => checked(expected.Value - cache.Currency(expected.Key)));

    /// <summary>
    /// Each price is rounded up on its own. At a ratio of 4, wanting 10 costs 3 (10 / 4 = 2.5). A
    /// wanted currency without a usable rate throws.
    /// </summary>
    public ConversionPair[] GetConversionPairs(IReadOnlyDictionary<string, long> amounts) =>
        [
            .. amounts.Select(wanted => new ConversionPair(
                new Currency
                {
                    Type = Source,
                    Amount = _calculator.GetPriceForAmount(Source, wanted.Key, wanted.Value),
                },
                new Currency { Type = wanted.Key, Amount = wanted.Value }
            )),
        ];

    /// <summary>
    /// One entry, the source with the sum of the rounded prices; two pairs that cost 2.5 each come
    /// to 6, not 5. No amounts give a cost of 0.
    /// </summary>
    public IReadOnlyDictionary<string, long> GetConversionCosts(IReadOnlyDictionary<string, long> amounts) =>
        new Dictionary<string, long> { [Source] = GetConversionPairs(amounts).Sum(pair => pair.Source.Amount) };

    public void ConvertCurrencies(ConversionPair[] currenciesToBeConverted, Action? onSuccess) =>
        ConvertCurrencies(currenciesToBeConverted, onSuccess, onFailure: null);

    /// <summary>Starts them all at once. The first failure is reported; the conversions that succeed stay.</summary>
    public void ConvertCurrencies(ConversionPair[] currenciesToBeConverted, Action? onSuccess, Action? onFailure)
    {
        // Counted before the first call, so a callback that runs at once cannot bring the count to
        // zero while other conversions are still to be started.
        var (outstanding, failures) = (currenciesToBeConverted.Length, 0);
        // With no pairs no callback would ever run, so success is reported here.
        if (outstanding == 0)
            onSuccess?.Invoke();

        foreach (var (source, target) in currenciesToBeConverted)
        {
            walletProvider.ConvertFunds(
                source.Type,
                target.Type,
                target.Amount,
                AnalyticsPlacement.AdapterCurrencyConversion.Value,
                _ =>
                {
                    // A failed conversion never lowers the count, so onSuccess runs only if all
                    // succeed: with three pairs and one failure it stops at 1.
                    if (--outstanding == 0)
                        onSuccess?.Invoke();
                },
                _ =>
                {
                    if (++failures == 1)
                        onFailure?.Invoke();
                },
                WalletUpdatePolicy.SyncCacheWithService
            );
        }
    }
}
