namespace Vellmar.Platform.Store.Entities;

/// <summary>What the buyer of a product receives.</summary>
public interface IReadOnlyContent
{
    IReadOnlyDictionary<string, long>? Currencies { get; }
    IEnumerable<IReadOnlyItem>? Items { get; }
}

/// <inheritdoc cref="IReadOnlyContent"/>
public sealed class Content : IReadOnlyContent
{
    public IReadOnlyDictionary<string, long>? Currencies { get; set; }
    public IEnumerable<IReadOnlyItem>? Items { get; set; }
}

/// <summary>One item of a product's content.</summary>
public interface IReadOnlyItem
{
    string? ItemInfoId { get; }
    IReadOnlyDictionary<string, object?>? CustomFields { get; }
}

/// <inheritdoc cref="IReadOnlyItem"/>
public sealed class Item : IReadOnlyItem
{
    public string? ItemInfoId { get; set; }
    public IReadOnlyDictionary<string, object?>? CustomFields { get; set; }
}
