using Vellmar.Platform.Wallet.API.Models;

namespace Vellmar.Platform.Wallet.Providers;

/// <summary>The wallet's operations. A refusal changes nothing; every answer of the service replaces the balances.</summary>
internal interface IWalletProvider
{
    /// <param name="onSuccess">Gets the balance and no configuration, which stays with the provider.</param>
    void Initialize(Action<IWalletBalance, WalletConfig?>? onSuccess, Action<WalletError>? onFailure);

    (IWalletBalance? Balance, WalletError? Error) GetWalletBalance();

    /// <summary>Buys an exact amount. When the service is told, the cache changes only with its answer.</summary>
    void ConvertFunds(
        string sourceCurrencyType,
        string destinationCurrencyType,
        long destinationAmount,
        string? reason,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    );

    IEnumerable<string> GetCurrencyTypes();
    ICurrencyConversionChart GetConversionRates();
    (IDictionary<string, long>? Costs, WalletError? Error) GetConversionCosts(
        string destinationCurrencyType,
        long destinationAmount
    );

    /// <param name="onSuccess">Gets the rates as they came, without their reverses.</param>
    void RequestCurrencyRates(Action<List<ICurrencyConversionRate>>? onSuccess, Action<WalletError>? onFailure);
    void RequestWalletBalance(Action<IWalletBalance>? onSuccess, Action<WalletError>? onFailure);
    (IWalletBalance? Balance, WalletError? Error) AddFunds(TransactionParams transactionParams);

    /// <summary>Debits the cache at once. The debit stays if the service then fails.</summary>
    void DeductFunds(
        TransactionParams transactionParams,
        Action<IWalletBalance>? onSuccess,
        Action<WalletError>? onFailure,
        WalletUpdatePolicy updatePolicy
    );
}
