using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

/// <summary>The summon level that the number of cards summoned so far has reached.</summary>
internal sealed class CardSummonStatsService
{
    public int MaxLevel { get; } = Rows.Max(row => row.Level);

    private static IReadOnlyList<CardSummonStatsModel> Rows => ConfigService.MetagameConfigData.CardSummonStats;

    public CardSummonStats GetCurrentStats() => GetLastAndCurrentStats().Current;

    /// <summary>The row at a level's position in the table, whatever its <c>Level</c> says.</summary>
    public CardSummonStats GetStatsForLeveL(int level) => CardSummonStatsModelHelper.FromModel(Rows[level - 1]);

    /// <summary>The first row has no previous one, unless it is also the highest: then it is its own.</summary>
    public (CardSummonStats? Previous, CardSummonStats Current) GetLastAndCurrentStats()
    {
        var summoned = MetagamePlayer.Instance.SpawnedCardsAmount;
        CardSummonStats? previous = null;
        foreach (var current in Rows.Select(CardSummonStatsModelHelper.FromModel))
        {
            if (current.Level == MaxLevel)
                return (previous ?? current, current);
            if (summoned < current.SummonsToLevelUp)
                return (previous, current);
            previous = current;
        }
        throw new InvalidOperationException("should never reach here");
    }
}
