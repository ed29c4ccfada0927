/*
 * Keeps the catalogue that the rest of the store reads, and joins localized prices to it. A
 * request runs through the handler, the encoder and the cache, then on to the analytics event, the
 * prices and the caller. Prices arrive apart from the catalogue and are remembered in the cache,
 * so that a newly fetched catalogue can be given them again. The three purchase providers are only
 * held here for others to pick up.
 */
using Vellmar.Platform.Store.Analytics;
using Vellmar.Platform.Store.Cache;
using Vellmar.Platform.Store.Encoders;
using Vellmar.Platform.Store.Entities;
using Vellmar.Platform.Store.Handlers;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform.Store.Providers;

internal interface IStoreProvider
{
    IAttemptPurchaseProvider AttemptPurchaseProvider { get; }
    IPurchaseProvider PurchaseProvider { get; }
    IPurchaseUsingCurrencyProvider PurchaseUsingCurrencyProvider { get; }

    void RequestStoreContent(Action<IReadOnlyStoreContent>? success, Action<Error>? failure);
    IReadOnlyStoreContent GetStoreContent();

    /// <summary>Attaches prices, by SKU, to this catalogue and to later ones. Those that no product uses are dropped.</summary>
    void SetLocalizedPrices(IReadOnlyDictionary<string, IReadOnlyLocalizedPrice> localizedPrices);
}

internal sealed class StoreProvider(
    IAnalyticsSender analyticsSender,
    IPlatformLogger logger,
    IStoreCache cache,
    IStoreHandler handler,
    IAttemptPurchaseProvider attemptPurchaseProvider,
    IPurchaseProvider purchaseProvider,
    IPurchaseUsingCurrencyProvider purchaseUsingCurrencyProvider,
    IStoreEncoder encoder
) : IStoreProvider
{
    public IAttemptPurchaseProvider AttemptPurchaseProvider => attemptPurchaseProvider;
    public IPurchaseProvider PurchaseProvider => purchaseProvider;
    public IPurchaseUsingCurrencyProvider PurchaseUsingCurrencyProvider => purchaseUsingCurrencyProvider;

    public void RequestStoreContent(Action<IReadOnlyStoreContent>? success, Action<Error>? failure) =>
        handler.RequestStoreContent(
            answer =>
            {
                // The catalogue is cached before the event and the callback, so code that they set
                // off can already read it through GetStoreContent.
                var content = cache.StoreContent = encoder.ToEntity(answer);
                analyticsSender.StoreContentUpdated(content);
                // A freshly encoded catalogue has no localized prices, so the remembered ones go
                // on before the caller gets it. The count is checked because an empty set, as
                // before the first prices arrive, would log a warning.
                if (cache.LocalizedPrices.Count > 0)
                    SetLocalizedPrices(cache.LocalizedPrices);
                success?.Invoke(content);
            },
            failure
        );

    public IReadOnlyStoreContent GetStoreContent() => cache.StoreContent;

    public void SetLocalizedPrices(IReadOnlyDictionary<string, IReadOnlyLocalizedPrice> localizedPrices)
    {
        // An empty set changes nothing: prices attached earlier stay.
        if (localizedPrices.Count == 0)
        {
            logger.LogWarning("Missing localized prices for products.");
            return;
        }
        // Prices are written into the entities themselves, which takes the mutable type behind the
        // read-only interface.
        if (cache.StoreContent is not StoreContent content)
        {
            logger.LogError("Store content could not be read internally");
            return;
        }

        // Collects the prices that found a product. With prices for SKUs a and b, and products
        // using a and c, a is kept, b is dropped and c gets a warning. The dictionary passed in,
        // which may be the cache's own, is left unchanged.
        var applied = new Dictionary<string, IReadOnlyLocalizedPrice>();
        var products = content.Products.ToList();
        // A product without a price or with an empty SKU is passed over without a log entry.
        foreach (var listed in products)
        {
            if (listed is not Product product)
                logger.LogError("Store content product could not be read internally");
            else if (product.Price?.Sku is { Length: > 0 } sku)
                Apply(product, sku);
        }
        content.Products = products;
        cache.LocalizedPrices = applied;
        cache.StoreContent = content;

        void Apply(Product product, string sku)
        {
            logger.LogInfo($"Loading localized prices for product {product.Id} with {sku} price SKU.");
            if (localizedPrices.TryGetValue(sku, out var price))
                product.LocalizedPrice = applied[sku] = price;
            else
                logger.LogWarning($"Store content product {sku} does not have localized price");
        }
    }
}
