using System.Reflection;
using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Metagame.Abstractions.Content;

/// <inheritdoc cref="IReadOnlyContent"/>
public sealed class Content : IReadOnlyContent
{
    public Currency[] Currencies { get; set; } = [];
    public IReadOnlyItem[] Items { get; set; } = [];

    public IReadOnlyCurrency[] GetCurrencies() => [.. Currencies];

    public IReadOnlyList<IReadOnlyItem> GetItems() => Items;
}

/// <inheritdoc cref="IReadOnlyItem"/>
public sealed class Item : IReadOnlyItem
{
    public string? ItemInfoId { get; set; }
    public IDictionary<string, object?>? CustomFields { get; set; }

    /// <summary>Pours the custom fields into the properties of the same name, whatever their letter case.</summary>
    /// <exception cref="ArgumentException">A property does not accept its field's value.</exception>
    public T GetItemAs<T>()
        where T : class, new()
    {
        const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;
        var item = new T();
        foreach (var (name, value) in CustomFields?.AsEnumerable() ?? [])
            typeof(T).GetProperty(name, AnyCase)?.SetValue(item, value);
        return item;
    }
}
