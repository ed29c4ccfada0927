using Catalog.Modules.Wallet;
using Corvane.Engine;
using Google.Protobuf;
using Vellmar.Platform.Analytics;

namespace Vellmar.Platform.Shared.Economy;

/// <summary>An event is built on the caller's thread and handed to analytics on the main one, without waiting.</summary>
internal abstract class EventSender(IAnalytics analytics, IPlatformThreading threading)
{
    protected static WalletCurrency[] EncodeCurrencies(IReadOnlyDictionary<string, long>? currencies) =>
        [.. currencies?.Select(entry => new WalletCurrency { CurrencyType = entry.Key, Amount = entry.Value }) ?? []];

    protected void SendEvent(IMessage message) => threading.Dispatch(() => analytics.SendEvent(message)).Forget();
}
