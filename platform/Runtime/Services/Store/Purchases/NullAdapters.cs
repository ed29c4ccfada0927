/*
 * Lets the store run when the game supplies no adapters of its own. The charger approves every
 * price and the giver only logs, so a purchase can run through without touching a balance or an
 * inventory. The converter and the hook lean the other way and turn conversions down.
 */
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Store.Entities;
using static System.FormattableString;

namespace Vellmar.Platform.Store.Adapters;

// What takes the place of an adapter that the options leave out.

internal sealed class NullCharger(IPlatformLogger logger) : ICharger
{
    /// <summary>
    /// With this charger funds are never short, so the purchase does not get as far as a
    /// conversion.
    /// </summary>
    public bool HasEnoughCurrency(IReadOnlyDictionary<string, long> currencies) => true;

    public bool SpendCurrencies(IReadOnlyDictionary<string, long> currencies, string? reason)
    {
        foreach (var (type, amount) in currencies)
            logger.LogInfo(Invariant($"NullCharger: spending currency {type} (amount: {amount})"));
        return true;
    }
}

internal sealed class NullContentGiver(IPlatformLogger logger) : IContentGiver
{
    /// <summary>
    /// Null items or currencies count as empty, so content with only one of them is logged without
    /// trouble.
    /// </summary>
    public void Give(IReadOnlyContent content)
    {
        logger.LogInfo("NullContentGiver: delivering content to player... (dummy)");
        foreach (var item in content.Items ?? [])
            logger.LogInfo($"NullContentGiver: Giving item {item.ItemInfoId}");
        foreach (var (type, amount) in content.Currencies?.AsEnumerable() ?? [])
            logger.LogInfo(Invariant($"NullContentGiver: Giving currency {type} (amount: {amount})"));
    }
}

internal sealed class NullCurrencyConverter : ICurrencyConverter
{
    /// <summary>
    /// This answer ends AttemptPurchaseProvider's conversion with CurrencyConversionFailed before
    /// the player is asked.
    /// </summary>
    public bool ExistsConversionsTo(string[] currencies) => false;

    public IReadOnlyDictionary<string, long> MissingCurrencies(IReadOnlyDictionary<string, long> expectedCurrencies) =>
        new Dictionary<string, long>();

    public ConversionPair[] GetConversionPairs(IReadOnlyDictionary<string, long> amounts) => [];

    public IReadOnlyDictionary<string, long> GetConversionCosts(IReadOnlyDictionary<string, long> amounts) =>
        new Dictionary<string, long>();

    public void ConvertCurrencies(ConversionPair[] currenciesToBeConverted, Action? onSuccess) => onSuccess?.Invoke();
}

internal sealed class NullConversionConfirmationHook : IConversionConfirmationHook
{
    /// <summary>
    /// Rejects at once, which ends the attempt as CurrencyConversionDeclined: without a hook nobody
    /// can consent to the exchange.
    /// </summary>
    public void ConversionConfirmationHook(ConversionPair[] currenciesToBeConverted, Action accept, Action reject) =>
        reject();
}
