/*
 * Guards the wallet's public operations and passes them to the provider once the wallet is ready.
 * Each method asks ReadyProvider first, and a call made too early gets a NotInitialized error
 * through the same callback or result as any other failure. The readiness flag and the provider
 * are set by the initialisation in the other half of the class. Balances and rates can be read
 * from the cache or requested afresh, as the caller chooses.
 */
using Vellmar.Platform.Wallet.Providers;

namespace Vellmar.Platform.Wallet.Client.Internal;

/// <summary>The wallet as a game sees it: each operation is refused until it is initialised, and is then the provider's.</summary>
internal sealed partial class Wallet
{
    // Deductions are refused in the words of additions.
    private const string TooEarlyToAdd = "failed adding funds to wallet because wallet has not been initialized yet.";

    /// <summary>
    /// Goes by the flag and not by whether a provider exists, because the provider is already there
    /// during the first fetch, over an empty cache. Testing for null alone would let calls through
    /// to it.
    /// </summary>
    private IWalletProvider? ReadyProvider => IsInitialized ? WalletProvider : null;

    public void GetWalletBalance(
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        bool useCacheIfAvailable
    )
    {
        // The cached balance is reported before the method returns. A requested one is reported
        // when the service answers, and also refreshes the cache.
        if (ReadyProvider is not { } provider)
            onFailure?.Invoke(
                TooEarly("failed getting wallet balance because wallet SDK has not been initialized yet.")
            );
        else if (useCacheIfAvailable)
            Report(provider.GetWalletBalance(), onSuccess, onFailure);
        else
            provider.RequestWalletBalance(onSuccess, onFailure);
    }

    public void GetConversionRates(
        Action<ICurrencyConversionChart>? onSuccess,
        Action<WalletError>? onFailure,
        bool useCacheIfAvailable
    )
    {
        // The requested rates are wrapped in a chart of their own for the caller, apart from the
        // one that the provider stores in the cache.
        if (ReadyProvider is not { } provider)
            onFailure?.Invoke(
                TooEarly(
                    "failed getting wallet currency conversion rates because wallet SDK has not been initialized yet."
                )
            );
        else if (useCacheIfAvailable)
            onSuccess?.Invoke(provider.GetConversionRates());
        else
            provider.RequestCurrencyRates(rates => onSuccess?.Invoke(new CurrencyConversionChart(rates)), onFailure);
    }

    public (IWalletBalance? Balance, WalletError? Error) AddFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure
    )
    {
        // The provider's result is a tuple, which is never null, so the fallback applies only when
        // there is no ready provider. A refusal by the provider passes through unchanged.
        var outcome = ReadyProvider?.AddFunds(transactionParams) ?? (null, TooEarly(TooEarlyToAdd));
        // The outcome goes both to the callbacks and to the return value, so a caller should act
        // on only one of them.
        Report(outcome, onSuccess, onFailure);
        return outcome;
    }

    public void DeductFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    )
    {
        if (ReadyProvider is { } provider)
            provider.DeductFunds(transactionParams, onSuccess, onFailure, updatePolicy);
        else
            onFailure?.Invoke(TooEarly(TooEarlyToAdd));
    }

    public (IDictionary<string, long>? Costs, WalletError? Error) GetConversionCosts(
        string destinationCurrencyType,
        long destinationAmount
    ) =>
        ReadyProvider?.GetConversionCosts(destinationCurrencyType, destinationAmount)
        ?? (null, TooEarly("failed getting wallet conversion costs because wallet SDK has not been initialized yet."));

    public void ConvertFunds(
        string sourceCurrencyType,
        string destinationCurrencyType,
        long destinationAmount,
        string reason,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    )
    {
        if (ReadyProvider is not { } provider)
        {
            onFailure?.Invoke(
                TooEarly("failed converting wallet funds because wallet SDK has not been initialized yet.")
            );
        }
        else if (sourceCurrencyType == destinationCurrencyType)
        {
            // The provider makes the same check with its own wording; this one answers first,
            // whatever the currencies, the amount or the policy.
            onFailure?.Invoke(
                new WalletError(
                    WalletErrorType.UnknownConversionRate,
                    "failed converting wallet funds because the source and destination currency types are equal and must be different."
                )
            );
        }
        else
        {
            provider.ConvertFunds(
                sourceCurrencyType,
                destinationCurrencyType,
                destinationAmount,
                reason,
                onSuccess,
                onFailure,
                updatePolicy
            );
        }
    }

    private static WalletError TooEarly(string reason) => new(WalletErrorType.NotInitialized, reason);

    /// <summary>
    /// Decides by the error alone. A pair without an error must therefore hold a balance, as the
    /// provider's pairs do.
    /// </summary>
    private static void Report(
        (IWalletBalance? Balance, WalletError? Error) outcome,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure
    )
    {
        if (outcome.Error is null)
            onSuccess?.Invoke(outcome.Balance!);
        else
            onFailure?.Invoke(outcome.Error);
    }
}
