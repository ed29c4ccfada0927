namespace Vellmar.Platform.Wallet;

/// <summary>The player's balances of several currencies. Every operation fails until the wallet is initialised.</summary>
public interface IWallet
{
    void GetWalletBalance(Action<IWalletBalance>? onSuccess, Action<WalletError>? onFailure, bool useCacheIfAvailable);

    void GetConversionRates(
        Action<ICurrencyConversionChart>? onSuccess,
        Action<WalletError>? onFailure,
        bool useCacheIfAvailable
    );

    /// <summary>Adds to the cached balances only. The outcome is both returned and reported.</summary>
    (IWalletBalance? Balance, WalletError? Error) AddFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure
    );

    void DeductFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    );

    /// <summary>The price of an amount in each currency that converts to it.</summary>
    (IDictionary<string, long>? Costs, WalletError? Error) GetConversionCosts(
        string destinationCurrencyType,
        long destinationAmount
    );

    void ConvertFunds(
        string sourceCurrencyType,
        string destinationCurrencyType,
        long destinationAmount,
        string reason,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    );
}
