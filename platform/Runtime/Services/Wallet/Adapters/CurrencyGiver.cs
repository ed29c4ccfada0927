using Vellmar.Platform.Wallet.Analytics;
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Wallet.Adapters;

/// <summary>Credits the cache only. A currency or an amount that it refuses throws before any is credited.</summary>
internal sealed class CurrencyGiver(IWalletCache cache, IAnalyticsSender analyticsSender) : ICurrencyGiver
{
    public void Give(IReadOnlyCurrency[] currencies) => Give("", currencies);

    public void Give(string reason, IReadOnlyCurrency[] currencies)
    {
        foreach (var currency in currencies)
            cache.CheckEarning(currency.Type, currency.Amount);

        foreach (var currency in currencies)
        {
            cache.EarnCurrency(currency.Type, currency.Amount);
            analyticsSender.EarnCurrency(currency.Type, currency.Amount, cache.Currency(currency.Type), reason);
        }
    }
}
