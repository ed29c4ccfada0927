/*
 * Credits currencies to the wallet cache and, if the update policy asks for it, passes the same
 * transaction on to the service. The cache is credited first, and a refusal there ends the call
 * before any request is made. A confirmed answer then replaces the cached balances, so the service
 * has the last word over the local credit.
 */
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Encoders;
using Vellmar.Platform.Wallet.Handlers;

namespace Vellmar.Platform.Wallet.Providers;

/// <summary>Adds funds for testing and debugging, without any event.</summary>
internal interface IWalletCheatsProvider
{
    /// <summary>Credits the cache at once. The credit stays if the service then fails.</summary>
    void AddFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    );
}

internal sealed class WalletCheatsProvider(
    IWalletCheatsHandler handler,
    IWalletCache cache,
    IPlatformLogger logger,
    IWalletEncoder encoder
) : IWalletCheatsProvider
{
    public void AddFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    )
    {
        logger.LogDebug($"Adding currency funds with update policy {updatePolicy}.");
        var amounts = transactionParams.Currencies;
        // Credit checks every amount before it earns any, so one unknown currency among three
        // leaves all three uncredited. A purely local success reports the credited currencies
        // alone, with their new totals.
        if (cache.Credit(amounts) is { } refusal)
            onFailure?.Invoke(refusal);
        else if (updatePolicy == WalletUpdatePolicy.SyncCacheWithService)
            handler.AddFunds(
                transactionParams,
                OnConfirmed,
                Transactions.Reporting("failed adding funds: ", onFailure)
            );
        else
            onSuccess?.Invoke(
                new WalletBalance(amounts.Keys.ToDictionary(type => type, type => cache.Currencies[type]))
            );

        void OnConfirmed(API.Models.WalletBalance answer)
        {
            cache.Currencies = encoder.ToEntity(answer).Currencies;
            onSuccess?.Invoke(encoder.ToEntity(answer));
        }
    }
}
