using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Store.Entities;

/// <summary>What a product costs: amounts by currency type, or a SKU.</summary>
public interface IReadOnlyPrice
{
    /// <summary>Empty for a free product; absent for one that cannot be paid with currencies.</summary>
    IReadOnlyDictionary<string, long>? Currencies { get; }
    string? Sku { get; }
}

/// <inheritdoc cref="IReadOnlyPrice"/>
public sealed class Price : IReadOnlyPrice
{
    public IReadOnlyDictionary<string, long>? Currencies { get; set; } = new Dictionary<string, long>();
    public string? Sku { get; set; }
}

/// <summary>A SKU's price in the player's locale.</summary>
public interface IReadOnlyLocalizedPrice
{
    string? Sku { get; }
    string? FormattedPrice { get; }
    float PriceValue { get; }
    string? CurrencyCode { get; }
}

/// <inheritdoc cref="IReadOnlyLocalizedPrice"/>
public sealed class LocalizedPrice : IReadOnlyLocalizedPrice
{
    public string? Sku { get; set; }
    public string? FormattedPrice { get; set; }
    public float PriceValue { get; set; }
    public string? CurrencyCode { get; set; }
}

/// <summary>An amount of one currency, in the store's terms.</summary>
public sealed class Currency : CurrencyAmount<Currency>;
