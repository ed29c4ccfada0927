namespace Vellmar.Platform.Store.Entities;

/// <summary>Something the store sells.</summary>
public interface IReadOnlyProduct
{
    string Id { get; }
    string? OfferId { get; }

    /// <summary>Where an offer comes from; absent on a catalogue product.</summary>
    string? Source { get; }

    [Obsolete("Please, use SectionIds instead")]
    string? SectionId { get; }
    string[]? SectionIds { get; }
    string? Type { get; }
    IReadOnlyDictionary<string, object?>? Metadata { get; }

    /// <summary>Whether it is priced by a SKU, in real money.</summary>
    bool IsIap { get; }
    bool IsSubscription { get; }
    bool IsSupplyLimited { get; }
    bool IsTimeLimited { get; }
    int InitialSupply { get; }
    int Supply { get; }

    /// <summary>The text to show for a SKU without a localized price.</summary>
    string? FallbackPrice { get; }
    DateTimeOffset AvailabilityStart { get; }
    DateTimeOffset AvailabilityEnd { get; }
    IReadOnlyPrice? Price { get; }
    IReadOnlyLocalizedPrice? LocalizedPrice { get; }
    IReadOnlyContent? Content { get; }
}

/// <summary>A product of the catalogue, or an offer that the game builds.</summary>
public sealed class Product : IReadOnlyProduct
{
    /// <summary>Absent in a new product, until it is set.</summary>
    public string Id { get; set; } = null!;
    public string? OfferId { get; set; }
    public string? Source { get; set; }
    public string[]? SectionIds { get; set; }
    public string? Type { get; set; }
    public IReadOnlyPrice? Price { get; set; }
    public IReadOnlyLocalizedPrice? LocalizedPrice { get; set; }
    public string? FallbackPrice { get; set; }
    public IReadOnlyContent? Content { get; set; }
    public IReadOnlyDictionary<string, object?>? Metadata { get; set; }
    public bool IsSubscription { get; set; }
    public bool IsSupplyLimited { get; set; }
    public bool IsTimeLimited { get; set; }
    public int InitialSupply { get; set; }
    public int Supply { get; set; }
    public DateTimeOffset AvailabilityStart { get; set; }
    public DateTimeOffset AvailabilityEnd { get; set; }

    [Obsolete("Please, use SectionIds instead")]
    public string? SectionId => SectionIds?.FirstOrDefault();
    public bool IsIap => !string.IsNullOrEmpty(Price?.Sku);
}
