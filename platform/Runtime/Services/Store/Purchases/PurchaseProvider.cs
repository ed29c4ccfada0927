/*
 * Carries out a sale locally and then reports it to the service. Deliver charges the price, gives
 * the content and lowers the cached supply, and returns null when the service may be told. The
 * caller's callbacks then go along with that call, so success waits for the service's answer even
 * though the player already has the goods.
 */
using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Providers;

internal interface IPurchaseProvider : IDisposable
{
    void Buy(PurchaseParams purchaseParams, Action<IReadOnlyContent>? success, Action<Error>? failure);

    /// <summary>Buys without looking at the supply.</summary>
    void Buy(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    );
}

/// <summary>Charges, grants and lowers the supply, and only then tells the service. A later failure undoes nothing.</summary>
internal sealed class PurchaseProvider(
    ICharger currencyCharger,
    IContentGiver contentGiver,
    IPurchaseUsingCurrencyProvider purchaseUsingCurrencyProvider,
    IStoreCache cache
) : IPurchaseProvider
{
    /// <summary>
    /// This overload checks the supply through the validator before it sells; the other leaves that
    /// to its caller.
    /// </summary>
    public void Buy(PurchaseParams purchaseParams, Action<IReadOnlyContent>? success, Action<Error>? failure)
    {
        var (product, error) = PurchaseProductValidator.Validate(cache, purchaseParams.ProductId);
        if (product is null)
            failure?.Invoke(error!);
        else
            Buy(product, purchaseParams, success, failure);
    }

    public void Buy(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    )
    {
        // The default placement serves only as the charger's reason; purchaseParams goes on
        // unchanged.
        var placement = purchaseParams.AnalyticsPlacement ?? AnalyticsPlacement.OptimisticPurchaseCharging;
        if (Deliver(product, placement) is { } error)
            failure?.Invoke(error);
        else
            purchaseUsingCurrencyProvider.BuyProduct(product, purchaseParams, success, failure);
    }

    public void Dispose() { }

    private Error? Deliver(IReadOnlyProduct product, AnalyticsPlacement placement)
    {
        // Real money is not taken here, and a missing price does not mean free.
        if (product is not { IsIap: false, Price.Currencies: { } price, Content: { } content })
            return Errors.PurchaseFailed;
        // The charger has the last word on funds, whatever an earlier check said. On false nothing
        // has been granted.
        if (!currencyCharger.SpendCurrencies(price, placement.Value))
            return Errors.InsufficientCurrencies;

        contentGiver.Give(content);
        // An offer outside the catalogue has no supply to lower, and its sale goes on to the
        // service.
        if (cache.FindProduct(product.Id) is null)
            return product.IsOffer() ? null : Errors.ProductNotFound;
        // Lowers the cached count, so that the next check sees this sale without a new fetch.
        cache.DecreaseProductSupply(product.Id);
        return null;
    }
}
