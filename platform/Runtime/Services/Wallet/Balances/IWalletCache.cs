using Vellmar.Platform.Wallet.Exceptions;

namespace Vellmar.Platform.Wallet.Cache;

/// <remarks>Asking about a currency that is not held throws <see cref="NonExistingCurrencyException"/>.</remarks>
internal interface IReadOnlyWalletCache
{
    ICurrencyConversionChart Conversions { get; }

    long Currency(string type);

    /// <exception cref="InvalidCurrencyAmountException">The amount is negative.</exception>
    bool CanSpendCurrency(string type, long amount);
    bool IsInDebt(string type);

    /// <summary>The types last given to <see cref="IWalletCache.SetCurrencies"/>.</summary>
    IReadOnlySet<string> GetCurrencyTypes();
}

internal interface IWalletCache : IReadOnlyWalletCache
{
    IDictionary<string, IWalletCurrency> Currencies { get; set; }
    new ICurrencyConversionChart Conversions { get; set; }

    /// <summary>Adds the currencies that are not yet held; the others keep their balances.</summary>
    void SetCurrencies(IWalletCurrency[]? currencies);

    /// <returns>False, with nothing spent, when the balance is too low.</returns>
    bool SpendCurrency(string type, long amount);

    /// <inheritdoc cref="CheckEarning"/>
    void EarnCurrency(string type, long amount);

    /// <exception cref="InvalidCurrencyAmountException">The amount is negative, or more than the balance can take.</exception>
    void CheckEarning(string type, long amount);
}
