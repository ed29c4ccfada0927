using Vellmar.Platform.Metagame.Abstractions.Content;

namespace Vellmar.Platform.Metagame.Abstractions.Inventory;

/// <summary>Implemented by a game to put items into its inventory.</summary>
public interface IItemGiver
{
    void Give(IReadOnlyItem[] items);
}
