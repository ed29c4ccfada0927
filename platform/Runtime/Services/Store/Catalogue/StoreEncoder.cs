/*
 * Maps the service's wire models to the entities the store works with, from the whole catalogue
 * down to a single item or price. The overload for the catalogue drives the others and hands each
 * product the SKU and subscription lists, so that facts kept beside the products end up on them.
 * Nothing is validated here: the handlers let an answer through only when its IsSound holds, and a
 * required part that is null throws. The encoder has no state, so one instance can serve both the
 * catalogue and the purchases.
 */
using System.Globalization;
using Vellmar.Platform.Store.Entities;
using Wire = Vellmar.Platform.Store.API.Models;

namespace Vellmar.Platform.Store.Encoders;

/// <summary>Turns the service's sound answers into entities.</summary>
internal interface IStoreEncoder
{
    StoreContent ToEntity(Wire.StoreContent content);
    Section ToEntity(Wire.Section section);
    Product ToEntity(Wire.Product product, Wire.ProductSku[] skus, Wire.SubscriptionSku[] subscriptions);
    IReadOnlyRefundConversion ToEntity(Wire.RefundConversion? conversion);
    Content ToEntity(Wire.Content content);
    Item ToEntity(Wire.Item item);
    IReadOnlyDictionary<string, IReadOnlyProductSku> ToEntity(IEnumerable<Wire.ProductSku> skus);
    ProductSku ToEntity(Wire.ProductSku sku);
    Price ToEntity(Wire.Price price);
}

internal sealed class StoreEncoder : IStoreEncoder
{
    /// <summary>
    /// Missing lists become empty ones, so readers can loop over the catalogue without null checks.
    /// The SKUs serve twice, as the dictionary and as the source of each product's FallbackPrice.
    /// </summary>
    public StoreContent ToEntity(Wire.StoreContent content)
    {
        var skus = content.ProductSkus ?? [];
        return new StoreContent
        {
            ProductSkus = ToEntity(skus),
            Sections = [.. content.Sections?.Select(ToEntity) ?? []],
            Products =
            [
                .. content.Products?.Select(product => ToEntity(product, skus, content.SubscriptionSkus ?? [])) ?? [],
            ],
            RefundConversion = ToEntity(content.RefundConversion),
        };
    }

    public Section ToEntity(Wire.Section section) => new() { Id = section.Id, Metadata = section.Metadata ?? [] };

    /// <summary>
    /// Price.Sku is the key of both joins, so Price must be set. A SKU found among the
    /// subscriptions marks the product as one; a SKU without an entry in skus leaves FallbackPrice
    /// null. Both availability times must parse, because Value is read without a check.
    /// </summary>
    public Product ToEntity(Wire.Product product, Wire.ProductSku[] skus, Wire.SubscriptionSku[] subscriptions) =>
        new()
        {
            Id = product.Id,
            SectionIds = product.SectionIds ?? [],
            Type = product.Type,
            Metadata = product.Metadata ?? [],
            IsSupplyLimited = product.IsSupplyLimited,
            InitialSupply = product.InitialSupply,
            Supply = product.Supply,
            IsTimeLimited = product.IsTimeLimited,
            Price = ToEntity(product.Price),
            Content = ToEntity(product.Content),
            IsSubscription = subscriptions.Any(subscription => subscription.Sku == product.Price.Sku),
            AvailabilityStart = AvailabilityTime.Parse(product.AvailabilityStartTime)!.Value,
            AvailabilityEnd = AvailabilityTime.Parse(product.AvailabilityEndTime)!.Value,
            FallbackPrice = skus.FirstOrDefault(sku => sku.Sku == product.Price.Sku)?.FallbackPrice,
        };

    /// <summary>
    /// The result is never null: without a conversion it has a null currency and a value of 0.
    /// </summary>
    public IReadOnlyRefundConversion ToEntity(Wire.RefundConversion? conversion) =>
        new RefundConversion { CurrencyType = conversion?.Currency, RealMoneyValue = conversion?.RealMoneyValue ?? 0 };

    /// <summary>
    /// Missing items become an empty array, but missing currencies stay as they are, so readers
    /// must still check those for null.
    /// </summary>
    public Content ToEntity(Wire.Content content) =>
        new() { Currencies = content.Currencies, Items = Array.ConvertAll(content.Items ?? [], ToEntity) };

    public Item ToEntity(Wire.Item item) => new() { ItemInfoId = item.ItemInfoId, CustomFields = item.CustomFields };

    /// <summary>
    /// The indexer lets a repeated SKU replace the earlier entry, where Add would throw.
    /// </summary>
    public IReadOnlyDictionary<string, IReadOnlyProductSku> ToEntity(IEnumerable<Wire.ProductSku> skus)
    {
        var bySku = new Dictionary<string, IReadOnlyProductSku>();
        foreach (var sku in skus)
            bySku[sku.Sku] = ToEntity(sku);
        return bySku;
    }

    /// <summary>
    /// Price is text for display in the current culture, with up to seven significant digits: 4.99
    /// gives "4.99" or "4,99", and 1234567.89 gives "1234568". Calculate with ReferencePrice
    /// instead.
    /// </summary>
    public ProductSku ToEntity(Wire.ProductSku sku) =>
        new()
        {
            Price = sku.ReferencePrice.ToString("G7", CultureInfo.CurrentCulture),
            Fallback = sku.FallbackPrice,
            ReferencePrice = sku.ReferencePrice,
            IsNonConsumable = sku.NonConsumable,
        };

    /// <summary>
    /// Null currencies stay null on purpose: PurchaseProvider refuses such a product rather than
    /// taking it as free.
    /// </summary>
    public Price ToEntity(Wire.Price price) => new() { Sku = price.Sku, Currencies = price.Currencies?.ToDictionary() };
}
