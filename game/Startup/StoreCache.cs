/*
 * Connects the store to the player's gem balance. Setup requests the store's content once a store
 * is available; the store can then ask HasEnoughCurrency, take a price through SpendCurrencies and
 * hand over a purchase through Give. The balance itself lives in MetagamePlayer, so this class
 * keeps no amounts.
 */
using Corvane.Engine;
using Vellmar.Platform.Store;
using Vellmar.Platform.Store.Entities;

namespace Game.Scripts.Metagame;

/// <summary>Charges and pays for the store in gems, the one currency that the game keeps in the store's terms.</summary>
internal sealed class StoreCache : IContentGiver, ICharger
{
    private const string Gems = "gems";

    public static StoreCache Instance { get; private set; } = null!;

    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public static StoreCache CreateInstance() => Instance = new StoreCache();

    public void Setup(IStore store) => store.RequestStoreContent(success: null, failure: null);

    public void Give(IReadOnlyContent content)
    {
        // Missing currencies count as none, and an unsupported one is logged and skipped while the
        // rest are still paid.
        foreach (var (type, amount) in content.Currencies?.AsEnumerable() ?? [])
        {
            if (IsSupported(type))
                Player.AddHardCurrencies(amount);
        }
        foreach (var item in content.Items ?? [])
            Log.Error($"Unsupported item: {item.ItemInfoId}");
    }

    /// <summary>
    /// An empty price list counts as affordable.
    /// </summary>
    public bool HasEnoughCurrency(IReadOnlyDictionary<string, long> currencies) =>
        currencies.All(price => IsSupported(price.Key) && Player.HardCurrencies >= price.Value);

    public bool SpendCurrencies(IReadOnlyDictionary<string, long> currencies, string? reason)
    {
        // Everything is checked before anything is taken, so a refusal leaves the balance as it
        // was. A price of -10 would pass the balance check and then add 10 gems, hence the second
        // test.
        if (!HasEnoughCurrency(currencies) || currencies.Values.Any(amount => amount < 0))
            return false;

        foreach (var amount in currencies.Values)
            Player.AddHardCurrencies(-amount);
        return true;
    }

    private static bool IsSupported(string currency)
    {
        if (currency != Gems)
            Log.Error($"Unsupported currency: {currency}");
        return currency == Gems;
    }
}
