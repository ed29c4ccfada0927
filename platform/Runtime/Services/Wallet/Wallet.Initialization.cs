/*
 * Builds the wallet's working parts around one shared cache and starts the first fetch. The
 * providers and adapters are published before the request goes out, but IsInitialized turns true
 * only when it succeeds, and the public operations wait for that. A failure clears the running
 * flag, so Initialize can be called again and builds a fresh set of parts.
 */
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Wallet.Adapters;
using Vellmar.Platform.Wallet.Analytics;
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Encoders;
using Vellmar.Platform.Wallet.Handlers;
using Vellmar.Platform.Wallet.Providers;

namespace Vellmar.Platform.Wallet.Client.Internal;

internal sealed partial class Wallet(IPlatformThreading threading, IPlatformLogger logger) : IWalletInternal
{
    /// <summary>
    /// True from the start of an attempt until its callback, which keeps a second attempt from
    /// overlapping it.
    /// </summary>
    private bool _initializing;

    public PlatformLogLevel LogLevel { get; set; }
    public bool IsInitialized { get; private set; }

    // All absent until the initialisation has begun.
    public ICharger? CurrencyCharger { get; private set; }
    public ICurrencyConverter? CurrencyConverter { get; private set; }
    public IReadOnlyWalletCache? WalletCache { get; private set; }
    public IWalletProvider? WalletProvider { get; private set; }
    public IWalletCheatsProvider? WalletCheatsProvider { get; private set; }

    public void Initialize(
        WalletOptions walletOptions,
        IAnalytics analytics,
        IPlatformIdentification identification,
        IPlatformNetworking networkClient
    )
    {
        // An ignored call is only logged; its options get no callback.
        if (IsInitialized || _initializing)
        {
            logger.LogError("Ignoring request to initialize Wallet because it was already requested before");
            return;
        }

        // Set before the request, because a callback that ran at once would clear it, and setting
        // it afterwards would block every later attempt.
        _initializing = true;
        var sender = new AnalyticsSender(analytics, threading);
        // Each attempt has its own cache, so an adapter taken from a failed attempt does not see
        // the balances of a later one.
        var cache = new WalletCache();
        var encoder = new WalletEncoder();
        var calculator = new ConversionCalculator(cache);
        var converter = new WalletCurrencyConverter(cache, calculator);
        var handler = new WalletHandler(networkClient);
        WalletCache = cache;
        WalletProvider = new WalletProvider(handler, cache, sender, logger, encoder, calculator, converter);
        WalletCheatsProvider = new WalletCheatsProvider(new WalletCheatsHandler(networkClient), cache, logger, encoder);
        CurrencyCharger = new CurrencyCharger(cache, sender);
        CurrencyConverter = new CurrencyConverter(cache, WalletProvider);

        WalletProvider.Initialize(
            (_, _) =>
            {
                (IsInitialized, _initializing) = (true, false);
                logger.LogInfo("Wallet service was successfully initialized");
                walletOptions.Initialized?.Invoke(this, null);
            },
            error =>
            {
                // Cleared before the callback, so that the callback itself may start another
                // attempt.
                _initializing = false;
                logger.LogError(
                    $"Failed to initialize the Wallet service because the Wallet content could not be fetched: {error}"
                );
                walletOptions.Initialized?.Invoke(null, error);
            }
        );
    }
}
