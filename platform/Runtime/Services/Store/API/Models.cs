using Newtonsoft.Json;
using Vellmar.Platform.Store.Encoders;
using static Vellmar.Platform.Shared.Economy.ServiceCalls;

namespace Vellmar.Platform.Store.API.Models;

internal sealed record StoreContent(
    [property: JsonProperty("productSkus")] ProductSku[]? ProductSkus,
    [property: JsonProperty("sections")] Section[]? Sections,
    [property: JsonProperty("products")] Product[]? Products,
    [property: JsonProperty("subscriptionSkus")] SubscriptionSku[]? SubscriptionSkus,
    [property: JsonProperty("refundConversion")] RefundConversion? RefundConversion
)
{
    /// <summary>Whether the encoder can read all of it.</summary>
    public bool IsSound() =>
        IsWhole(ProductSkus)
        && IsWhole(Sections)
        && IsWhole(SubscriptionSkus)
        && IsWhole(Products, product => product.IsSound());
}

internal sealed record Product(
    [property: JsonProperty("id", Required = Required.Always)] string Id,
    [property: JsonProperty("type")] string? Type,
    [property: JsonProperty("price", Required = Required.Always)] Price Price,
    [property: JsonProperty("content", Required = Required.Always)] Content Content,
    [property: JsonProperty("metadata")] Dictionary<string, object?>? Metadata,
    [property: JsonProperty("isSupplyLimited")] bool IsSupplyLimited,
    [property: JsonProperty("initialSupply")] int InitialSupply,
    [property: JsonProperty("supply")] int Supply,
    [property: JsonProperty("isTimeLimited")] bool IsTimeLimited,
    [property: JsonProperty("availabilityStartTime")] string? AvailabilityStartTime,
    [property: JsonProperty("availabilityEndTime")] string? AvailabilityEndTime,
    [property: JsonProperty("sectionIds")] string[]? SectionIds
)
{
    public bool IsSound() =>
        Content.IsSound()
        && AvailabilityTime.Parse(AvailabilityStartTime) is not null
        && AvailabilityTime.Parse(AvailabilityEndTime) is not null;
}

internal sealed record Price(
    [property: JsonProperty("sku")] string? Sku,
    [property: JsonProperty("currencies")] Dictionary<string, long>? Currencies
);

internal sealed record Content(
    [property: JsonProperty("currencies")] Dictionary<string, long>? Currencies,
    [property: JsonProperty("items")] Item[]? Items
)
{
    public bool IsSound() => IsWhole(Items);
}

internal sealed record Item(
    [property: JsonProperty("itemInfoId")] string? ItemInfoId,
    [property: JsonProperty("customFields")] Dictionary<string, object?>? CustomFields
);

internal sealed record ProductSku(
    [property: JsonProperty("sku", Required = Required.Always)] string Sku,
    [property: JsonProperty("referencePrice")] float ReferencePrice,
    [property: JsonProperty("fallbackPrice")] string? FallbackPrice,
    [property: JsonProperty("nonConsumable")] bool NonConsumable
);

internal sealed record Section(
    [property: JsonProperty("id")] string? Id,
    [property: JsonProperty("metadata")] Dictionary<string, object?>? Metadata
);

internal sealed record SubscriptionSku(
    [property: JsonProperty("sku")] string? Sku,
    [property: JsonProperty("transactionId")] string? TransactionId
);

internal sealed record RefundConversion(
    [property: JsonProperty("currency")] string? Currency,
    [property: JsonProperty("realMoneyValue")] float RealMoneyValue
);
