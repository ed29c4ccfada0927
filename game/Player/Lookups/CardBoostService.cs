using System.Runtime.CompilerServices;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

internal sealed class CardBoostService
{
    // The sum is wanted for every spawn and coin, so a document's cards are converted once. Levels are read afresh.
    private static readonly ConditionalWeakTable<
        MetagameConfigData,
        OrderedDictionary<string, CardStats>
    > CardsByDocument = [];

    /// <summary>The bonuses of every card the player owns, added up.</summary>
    public CardBuffStats GetTotalOwnedBoost()
    {
        var total = default(CardBuffStats);
        foreach (var (name, card) in CardsByDocument.GetValue(ConfigService.MetagameConfigData, IndexCards))
        {
            if (MetagamePlayer.Instance.GetCardLevelProgress(name) is > 0 and var level)
                total += card.GetBuffForLevel(level);
        }
        return total;
    }

    private static OrderedDictionary<string, CardStats> IndexCards(MetagameConfigData document) =>
        new(document.CardStats.Select(row => KeyValuePair.Create(row.Name, CardsStatsModelHelper.FromModel(row))));
}
