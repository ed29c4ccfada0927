using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Providers;

namespace Vellmar.Platform.Store.Analytics;

/// <summary>Reports what a finished purchase cost, in currencies even when it was paid in real money.</summary>
internal static class PurchaseInfoEvent
{
    public static void Send(
        IAnalyticsSender analyticsSender,
        IStoreCache cache,
        IReadOnlyProduct product,
        string purchaseId,
        string transactionId
    )
    {
        // A refresh may have dropped the product while the service was being told of it.
        var priced = product.IsOffer() ? product : cache.FindProduct(product.Id) ?? product;
        analyticsSender.PurchaseInfo(
            product.Id,
            purchaseId,
            product.Price?.Sku,
            transactionId,
            product.Content,
            ConvertReferencePriceToCurrency(cache, priced),
            ReferencePriceOf(cache, product)
        );
    }

    private static IReadOnlyDictionary<string, long>? ConvertReferencePriceToCurrency(
        IStoreCache cache,
        IReadOnlyProduct product
    )
    {
        if (!product.IsIap)
            return product.Price?.Currencies;
        if (cache.StoreContent.RefundConversion is not { CurrencyType: { } currency, RealMoneyValue: > 0 and var unit })
            return null;
        return new Dictionary<string, long>
        {
            [currency] = (long)Math.Round(ReferencePriceOf(cache, product) / unit, MidpointRounding.ToEven),
        };
    }

    private static double ReferencePriceOf(IStoreCache cache, IReadOnlyProduct product) =>
        product.IsIap ? cache.StoreContent.ProductSkus.GetValueOrDefault(product.Price!.Sku!)?.ReferencePrice ?? 0 : 0;
}
