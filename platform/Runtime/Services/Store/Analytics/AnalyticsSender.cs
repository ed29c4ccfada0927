using Catalog.Modules.Store;
using Corvane.Engine.Storage;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Shared.Economy;
using Vellmar.Platform.Store.Entities;
using ContentMessage = Catalog.Modules.Shared.Content;
using ItemMessage = Catalog.Modules.Inventory.Item;

namespace Vellmar.Platform.Store.Analytics;

internal interface IAnalyticsSender
{
    void BuyProductAttempted(string productId, string purchaseId, AnalyticsPlacement? placement);
    void BuyProductSucceeded(
        bool convertedCurrencies,
        string productId,
        string purchaseId,
        AnalyticsPlacement? placement,
        string? supplementaryIapProductId
    );
    void BuyProductFailed(string productId, string purchaseId, AnalyticsPlacement? placement, string? reason);
    void StoreContentUpdated(IReadOnlyStoreContent storeContent);

    /// <param name="currencyCost">The event has room for its first entry only.</param>
    void PurchaseInfo(
        string productId,
        string purchaseId,
        string? sku,
        string transactionId,
        IReadOnlyContent? content,
        IReadOnlyDictionary<string, long>? currencyCost,
        double skuReferencePrice
    );
}

internal sealed class AnalyticsSender(IAnalytics analytics, IPlatformThreading threading)
    : EventSender(analytics, threading),
        IAnalyticsSender
{
    public void BuyProductAttempted(string productId, string purchaseId, AnalyticsPlacement? placement) =>
        SendEvent(
            new BuyProductAttempted
            {
                PurchaseId = purchaseId,
                ProductId = productId,
                Placement = placement?.Value ?? "",
            }
        );

    public void BuyProductSucceeded(
        bool convertedCurrencies,
        string productId,
        string purchaseId,
        AnalyticsPlacement? placement,
        string? supplementaryIapProductId
    ) =>
        SendEvent(
            new BuyProductSucceeded
            {
                PurchaseId = purchaseId,
                OrderId = "not_implemented",
                ProductId = productId,
                Placement = placement?.Value ?? "",
                ConvertedCurrencies = convertedCurrencies,
                SuplimentaryIapProductId = supplementaryIapProductId ?? "",
            }
        );

    public void BuyProductFailed(string productId, string purchaseId, AnalyticsPlacement? placement, string? reason) =>
        SendEvent(
            new BuyProductFailed
            {
                PurchaseId = purchaseId,
                ProductId = productId,
                Placement = placement?.Value ?? "",
                Reason = reason ?? "",
            }
        );

    public void StoreContentUpdated(IReadOnlyStoreContent storeContent) =>
        SendEvent(new StoreContentUpdated { ProductIds = { storeContent.Products.Select(product => product.Id) } });

    public void PurchaseInfo(
        string productId,
        string purchaseId,
        string? sku,
        string transactionId,
        IReadOnlyContent? content,
        IReadOnlyDictionary<string, long>? currencyCost,
        double skuReferencePrice
    ) =>
        SendEvent(
            new PurchaseInfo
            {
                ProductId = productId,
                PurchaseId = purchaseId,
                Sku = sku ?? "",
                TransactionId = transactionId,
                Content = EncodeContent(content),
                CurrencyCost = EncodeCurrencies(currencyCost).FirstOrDefault(),
                SkuReferencePrice = skuReferencePrice,
            }
        );

    private static ContentMessage EncodeContent(IReadOnlyContent? content) =>
        new()
        {
            Currencies = { EncodeCurrencies(content?.Currencies) },
            Items = { content?.Items?.Select(EncodeItem) ?? [] },
        };

    private static ItemMessage EncodeItem(IReadOnlyItem item) =>
        new()
        {
            ItemId = item.ItemInfoId ?? "",
            Amount = 1,
            CustomFields = Json.Write(item.CustomFields),
        };
}
