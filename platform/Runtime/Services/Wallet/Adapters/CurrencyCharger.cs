/*
 * Lets the store check and take a price from the cached balances, with one analytics event for
 * each currency spent. SpendCurrencies checks the whole price before it takes anything, so a price
 * is paid in full or not at all.
 */
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Wallet.Analytics;
using Vellmar.Platform.Wallet.Cache;

namespace Vellmar.Platform.Wallet.Adapters;

/// <summary>Charges for the store in the cache only: the purchase itself is what tells the backend.</summary>
internal sealed class CurrencyCharger(IWalletCache cache, IAnalyticsSender analyticsSender) : ICharger
{
    /// <summary>
    /// An empty price is affordable. A negative amount or a currency that is not held throws,
    /// unless an earlier entry was already too dear and ended the check.
    /// </summary>
    public bool HasEnoughCurrency(IReadOnlyDictionary<string, long> currencies) =>
        currencies.All(entry => cache.CanSpendCurrency(entry.Key, entry.Value));

    public bool SpendCurrencies(IReadOnlyDictionary<string, long> currencies, string? reason)
    {
        if (!HasEnoughCurrency(currencies))
            return false;

        foreach (var (type, amount) in currencies)
        {
            // Spend first, so that the event carries the balance left after the charge.
            cache.SpendCurrency(type, amount);
            analyticsSender.SpendCurrency(type, amount, cache.Currency(type), reason);
        }
        return true;
    }
}
