using Vellmar.Platform.Analytics;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Store.Entities;

namespace Vellmar.Platform.Wallet.Client.Internal;

/// <summary>The wallet as the builder holds it.</summary>
internal interface IWalletInternal : IWallet
{
    /// <summary>The store's adapters exist once the initialisation has begun, over a cache that is empty until it succeeds.</summary>
    ICharger? CurrencyCharger { get; }

    /// <inheritdoc cref="CurrencyCharger"/>
    ICurrencyConverter? CurrencyConverter { get; }

    /// <summary>Fetches the balances and rates, and reports through the options. It may be called again after a failure.</summary>
    void Initialize(
        WalletOptions walletOptions,
        IAnalytics analytics,
        IPlatformIdentification identification,
        IPlatformNetworking networkClient
    );
}
