/*
 * Sells products and hands over what was bought. The platform delivers the wallet and store
 * through the option callbacks; until then, the calls that need them do nothing.
 */
using Corvane.Engine;
using Vellmar.Platform.Store;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Wallet;

namespace ExampleGame;

internal sealed class Shop : IContentGiver
{
    private IWallet? _wallet;
    private IStore? _store;

    /// <summary>
    /// An error stores null, which keeps IsOpen false.
    /// </summary>
    public WalletOptions WalletOptions => new((wallet, error) => _wallet = error is null ? wallet : null);
    public StoreOptions StoreOptions =>
        new() { ContentGiver = this, StoreInitialized = (store, error) => _store = error is null ? store : null };

    public bool IsOpen => _wallet is not null && _store is not null;
    /// <summary>
    /// Empty, not null, while the store or its content is absent.
    /// </summary>
    public IEnumerable<IReadOnlyProduct> Products => _store?.GetStoreContent()?.Products ?? [];
    public List<string?> Inventory { get; } = [];

    /// <summary>
    /// Shows 0 when the balance has no gems entry; without a wallet, or on failure, show is not
    /// called.
    /// </summary>
    public void ShowGems(Action<long> show) =>
        _wallet?.GetWalletBalance(
            balance => show(balance.Currencies.TryGetValue("gems", out var gems) ? gems.Amount : 0),
            error => Log.Warning($"No balance: {error}"),
            useCacheIfAvailable: true
        );

    public void Buy(IReadOnlyProduct product) =>
        _store?.Buy(
            new PurchaseParams(product.Id),
            success: null,
            error => Log.Warning($"The purchase failed: {error}")
        );

    /// <summary>
    /// Called through ContentGiver. Items are appended, so repeated ids stay in Inventory, and
    /// currencies go to the wallet only when there is at least one.
    /// </summary>
    public void Give(IReadOnlyContent content)
    {
        Inventory.AddRange(content.Items?.Select(item => item.ItemInfoId) ?? []);
        if (content.Currencies is { Count: > 0 } currencies)
            _wallet?.AddFunds(new TransactionParams("purchase", currencies), onSuccess: null, onFailure: null);
    }
}
