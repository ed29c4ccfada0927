using Vellmar.Platform.Wallet.Entities;

namespace Vellmar.Platform.Metagame.Abstractions.Content;

/// <summary>A bundle of currencies and items that the game server grants or stores.</summary>
public interface IReadOnlyContent
{
    IReadOnlyCurrency[] GetCurrencies();
    IReadOnlyList<IReadOnlyItem> GetItems();
}

/// <summary>An item, with fields that only the game understands.</summary>
public interface IReadOnlyItem
{
    string? ItemInfoId { get; }
    IDictionary<string, object?>? CustomFields { get; }
}
