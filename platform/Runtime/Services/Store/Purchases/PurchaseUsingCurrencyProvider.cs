/*
 * Logs a purchase and hands it to the handler that calls the service. It sits last in the chain,
 * after PurchaseProvider has charged and granted, and passes the callbacks through untouched, so
 * the handler's outcome is also the caller's.
 */
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Handlers;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Providers;

/// <summary>Tells the service of a purchase that has been charged and granted.</summary>
internal interface IPurchaseUsingCurrencyProvider
{
    void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    );
}

internal sealed class PurchaseUsingCurrencyProvider(IPlatformLogger logger, IPurchaseUsingCurrencyHandler handler)
    : IPurchaseUsingCurrencyProvider
{
    public void BuyProduct(
        IReadOnlyProduct product,
        PurchaseParams purchaseParams,
        Action<IReadOnlyContent>? success,
        Action<Error>? failure
    )
    {
        logger.LogDebug($"Buying product {product.Id} using currencies.");
        handler.BuyProduct(product, purchaseParams, success, failure);
    }
}
