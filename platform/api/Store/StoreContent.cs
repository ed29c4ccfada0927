namespace Vellmar.Platform.Store.Entities;

/// <summary>The whole catalogue, in the service's order.</summary>
public interface IReadOnlyStoreContent
{
    IReadOnlyDictionary<string, IReadOnlyProductSku> ProductSkus { get; }
    IEnumerable<IReadOnlySection> Sections { get; }
    IEnumerable<IReadOnlyProduct> Products { get; }
    IReadOnlyRefundConversion RefundConversion { get; }
}

/// <summary>What the catalogue says of one SKU.</summary>
public interface IReadOnlyProductSku
{
    /// <summary>The reference price, written in the device's culture.</summary>
    string? Price { get; }
    string? Fallback { get; }
    double ReferencePrice { get; }
    bool IsNonConsumable { get; }
}

/// <summary>A group of products.</summary>
public interface IReadOnlySection
{
    string? Id { get; }
    IReadOnlyDictionary<string, object?>? Metadata { get; }
}

/// <summary>The currency in which reference prices are reported, and what one unit of it is worth.</summary>
public interface IReadOnlyRefundConversion
{
    string? CurrencyType { get; }
    double RealMoneyValue { get; }
}

internal sealed class StoreContent : IReadOnlyStoreContent
{
    public IReadOnlyDictionary<string, IReadOnlyProductSku> ProductSkus { get; set; } =
        new Dictionary<string, IReadOnlyProductSku>();
    public IEnumerable<IReadOnlySection> Sections { get; set; } = [];
    public IEnumerable<IReadOnlyProduct> Products { get; set; } = [];
    public IReadOnlyRefundConversion RefundConversion { get; set; } = new RefundConversion();
}

internal sealed class ProductSku : IReadOnlyProductSku
{
    public string? Price { get; set; }
    public string? Fallback { get; set; }
    public double ReferencePrice { get; set; }
    public bool IsNonConsumable { get; set; }
}

internal sealed class Section : IReadOnlySection
{
    public string? Id { get; set; }
    public IReadOnlyDictionary<string, object?>? Metadata { get; set; }
}

internal sealed class RefundConversion : IReadOnlyRefundConversion
{
    public string? CurrencyType { get; set; }
    public double RealMoneyValue { get; set; }
}
