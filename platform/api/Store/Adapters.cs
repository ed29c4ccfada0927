using Vellmar.Platform.Shared.Economy;

namespace Vellmar.Platform.Store.Entities;

/// <summary>Checks and spends the player's currencies for the store.</summary>
public interface ICharger
{
    /// <returns>False when nothing was spent.</returns>
    bool SpendCurrencies(IReadOnlyDictionary<string, long> currencies, string? reason);

    bool HasEnoughCurrency(IReadOnlyDictionary<string, long> currencies);
}

/// <summary>Delivers what the player bought.</summary>
public interface IContentGiver
{
    void Give(IReadOnlyContent content);
}

/// <summary>Obtains the currencies that a price lacks from others that the player holds.</summary>
public interface ICurrencyConverter
{
    bool ExistsConversionsTo(string[] currencies);

    /// <summary>The shortfall of each currency that the player's balance does not cover.</summary>
    IReadOnlyDictionary<string, long> MissingCurrencies(IReadOnlyDictionary<string, long> expectedCurrencies);

    /// <summary>One conversion for each currency to obtain.</summary>
    ConversionPair[] GetConversionPairs(IReadOnlyDictionary<string, long> amounts);

    /// <summary>What those conversions take from the player, in a form that the charger can check.</summary>
    IReadOnlyDictionary<string, long> GetConversionCosts(IReadOnlyDictionary<string, long> amounts);

    /// <param name="onSuccess">Called once, when every conversion has succeeded.</param>
    void ConvertCurrencies(ConversionPair[] currenciesToBeConverted, Action? onSuccess);

    /// <summary>The form that the store calls. A converter that can fail implements it, or the purchase never ends.</summary>
    void ConvertCurrencies(ConversionPair[] currenciesToBeConverted, Action? onSuccess, Action? onFailure) =>
        ConvertCurrencies(currenciesToBeConverted, onSuccess);
}

/// <summary>Asks the player whether to convert currencies.</summary>
public interface IConversionConfirmationHook
{
    /// <summary>Called on the main thread. The purchase waits for an answer, and only the first counts.</summary>
    void ConversionConfirmationHook(ConversionPair[] currenciesToBeConverted, Action accept, Action reject);
}
