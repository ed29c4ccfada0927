/*
 * Keeps the wallet cache in step with the service and answers balance requests from it. Initialize
 * must succeed first, since it fills the cache with the balances and rates on which the other
 * operations work. Requests go out through the handler, and each balance that comes back is stored
 * by Adopt before the caller hears of it. Additions are made in the cache alone, while deductions
 * can also be sent to the service.
 */
using Vellmar.Platform.Wallet.Analytics;
using Vellmar.Platform.Wallet.API.Models;
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Encoders;
using Vellmar.Platform.Wallet.Handlers;
using static Vellmar.Platform.Wallet.Providers.Transactions;

namespace Vellmar.Platform.Wallet.Providers;

internal sealed partial class WalletProvider(
    IWalletHandler handler,
    IWalletCache cache,
    IAnalyticsSender analyticsSender,
    IPlatformLogger logger,
    IWalletEncoder encoder,
    IConversionCalculator conversionCalculator,
    IWalletCurrencyConverter currencyConverter
) : IWalletProvider
{
    /// <summary>
    /// Members use this field and not the constructor parameter, which the compiler would otherwise
    /// capture as a second copy.
    /// </summary>
    private readonly IWalletCache _cache =
        cache ?? throw new ArgumentException("Wallet provider constructor does not accept null wallet cache");

    /// <summary>Of the last successful initialisation.</summary>
    public WalletConfig? WalletConfig { get; private set; }

    /// <summary>
    /// Built anew on each read, so it has to be read after Adopt to show an answer's balances.
    /// </summary>
    private WalletBalance CachedBalance => new(_cache.Currencies);

    public void Initialize(Action<IWalletBalance, WalletConfig?>? onSuccess, Action<WalletError>? onFailure)
    {
        logger.LogDebug("Initializing wallet from the backend service");
        handler.Initialize(
            data =>
            {
                WalletConfig = data.WalletConfig;
                Adopt(data.WalletBalance);
                // A configuration without rates gives an empty chart, and conversions are then
                // refused for want of a rate.
                _cache.Conversions = new CurrencyConversionChart(encoder.ToEntity(WalletConfig.ConversionRates ?? []));
                onSuccess?.Invoke(CachedBalance, null);
            },
            error =>
            {
                // Only a status code of 404 points to the configuration; missing metadata or any
                // other code gets the connection advice.
                var advice = error.Metadata?.GetValueOrDefault("statusCode") is 404
                    ? "Please configure your game in the wallet service (backend) because a wallet config could not be found for your game"
                    : "Please, check your internet connection, required for initializing the Wallet";
                Reporting($"failed initializing wallet from backend service. {advice}: ", onFailure)(error);
            }
        );
    }

    public (IWalletBalance? Balance, WalletError? Error) GetWalletBalance() => (CachedBalance, null);

    public IEnumerable<string> GetCurrencyTypes() => _cache.GetCurrencyTypes();

    public void RequestWalletBalance(Action<IWalletBalance>? onSuccess, Action<WalletError>? onFailure) =>
        handler.GetWalletBalance(
            answer =>
            {
                Adopt(answer);
                onSuccess?.Invoke(encoder.ToEntity(answer));
            },
            Reporting("failed requesting the wallet balance: ", onFailure)
        );

    public (IWalletBalance? Balance, WalletError? Error) AddFunds(TransactionParams transactionParams)
    {
        logger.LogDebug("Adding currency funds (client only).");
        return _cache.Credit(transactionParams.Currencies) is { } refusal ? (null, refusal) : (CachedBalance, null);
    }

    public void DeductFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    )
    {
        logger.LogDebug($"Deducting currency funds with update policy {updatePolicy}.");
        // Copied, because the caller may reuse its map before the answer comes.
        var amounts = transactionParams.Currencies.ToDictionary();
        // The debit comes before the request, so a refused deduction never reaches the service.
        if (_cache.Debit(amounts) is { } refusal)
            onFailure?.Invoke(refusal);
        else if (updatePolicy == WalletUpdatePolicy.SyncCacheWithService)
            handler.DeductFunds(transactionParams, OnConfirmed, Reporting("failed deducting funds: ", onFailure));
        else
            onSuccess?.Invoke(CachedBalance);

        void OnConfirmed(API.Models.WalletBalance answer)
        {
            // The answer is stored first so that the events carry the balances after it. With 100
            // held and 30 deducted, the cache shows 70 at once; if the service then answers 65,
            // the event reports 30 spent and 65 left.
            Adopt(answer);
            foreach (var (type, amount) in amounts)
                analyticsSender.SpendCurrency(type, amount, BalanceOrZero(type), transactionParams.TransactionLocation);
            onSuccess?.Invoke(encoder.ToEntity(answer));
        }
    }

    /// <summary>
    /// Assigns the whole set and merges nothing, so an amount that was added only locally is lost
    /// unless the answer includes it.
    /// </summary>
    private void Adopt(API.Models.WalletBalance answer) => _cache.Currencies = encoder.ToEntity(answer).Currencies;

    /// <summary>For events, which must not fail over a currency that an answer has dropped.</summary>
    private long BalanceOrZero(string type) => _cache.Currencies.TryGetValue(type, out var held) ? held.Amount : 0;
}
