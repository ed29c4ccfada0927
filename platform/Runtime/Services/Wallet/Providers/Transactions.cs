using Vellmar.Platform.Utilities;
using Vellmar.Platform.Wallet.Cache;
using Vellmar.Platform.Wallet.Exceptions;

namespace Vellmar.Platform.Wallet.Providers;

/// <summary>Changes of several currencies, made in the cache wholly or not at all, and the wording of their failures.</summary>
internal static class Transactions
{
    public static WalletError? Credit(this IWalletCache cache, IReadOnlyDictionary<string, long> amounts)
    {
        foreach (var (type, amount) in amounts)
        {
            var operation = $"failed adding funds for currency {type}";
            if (Refusal(operation, () => cache.CheckEarning(type, amount)) is { } refusal)
                return refusal;
        }
        foreach (var (type, amount) in amounts)
            cache.EarnCurrency(type, amount);
        return null;
    }

    public static WalletError? Debit(this IWalletCache cache, IReadOnlyDictionary<string, long> amounts)
    {
        foreach (var (type, amount) in amounts)
        {
            var operation = $"failed deducting funds for currency {type}";
            if (Refusal(operation, () => CheckSpending(type, amount)) is { } refusal)
                return refusal;
            if (!cache.CanSpendCurrency(type, amount))
            {
                return new WalletError(
                    WalletErrorType.InsufficientFunds,
                    FormattableString.Invariant(
                        $"failed deducting funds for currency ({type}, {amount}): insufficient funds (cache)"
                    )
                );
            }
        }
        foreach (var (type, amount) in amounts)
            cache.SpendCurrency(type, amount);
        return null;

        // The type comes first here, while the cache's own check starts with the amount.
        void CheckSpending(string type, long amount)
        {
            cache.Currency(type);
            cache.CanSpendCurrency(type, amount);
        }
    }

    /// <summary>What the cache throws during a check, as the failure of an operation; none when it passes.</summary>
    public static WalletError? Refusal(string operation, Action check)
    {
        try
        {
            check();
            return null;
        }
        catch (NonExistingCurrencyException error)
        {
            return new WalletError(
                WalletErrorType.UnknownCurrencyType,
                $"{operation} (unknown currency): {error.Message}"
            );
        }
        catch (InvalidCurrencyAmountException error)
        {
            return new WalletError(
                WalletErrorType.InvalidCurrencyAmount,
                $"{operation} (invalid currency amount): {error.Message}"
            );
        }
    }

    /// <summary>A handler's failure callback that reports to the caller's, with the error's message after the prefix.</summary>
    public static Action<Error> Reporting(string prefix, Action<WalletError>? onFailure) =>
        error => onFailure?.Invoke(new WalletError(error.Code!, prefix + error.Message));
}
