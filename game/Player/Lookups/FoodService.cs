using System.Globalization;
using System.Numerics;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

/// <summary>Food production, per second of battle, and its price.</summary>
internal sealed class FoodService
{
    private static int Level => MetagamePlayer.Instance.FoodLevel;

    public bool HasNextLevel => Find(Level + 1) is not null;

    public BigInteger GetNextPrice() => BigInteger.Parse(Row(Level).PriceNextLevel, CultureInfo.InvariantCulture);

    public float GetCurrentFoodGenerationSpeed() => Row(Level).FoodPerSecond;

    public float GetNextFoodGenerationSpeed() => Row(Level + 1).FoodPerSecond;

    private static FoodProductionStatsModel Row(int level) =>
        Find(level) ?? throw new InvalidOperationException($"The document has no row for food level {level}.");

    // A plain loop, because the battle asks on every frame.
    private static FoodProductionStatsModel? Find(int level)
    {
        var rows = ConfigService.MetagameConfigData.FoodProductionStats;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Level == level)
                return rows[i];
        }
        return null;
    }
}
