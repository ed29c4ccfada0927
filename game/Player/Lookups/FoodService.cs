/*
 * Reads food speed and price from the table row of the player's current level. Row throws when a
 * level is missing, while Find returns null, by which HasNextLevel recognises the end of the
 * table.
 */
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

    /// <summary>
    /// The price of the next level stands in the current level's row.
    /// </summary>
    public BigInteger GetNextPrice() => BigInteger.Parse(Row(Level).PriceNextLevel, CultureInfo.InvariantCulture);

    public float GetCurrentFoodGenerationSpeed() => Row(Level).FoodPerSecond;

    /// <summary>
    /// Throws at the last level, so HasNextLevel has to be asked first.
    /// </summary>
    public float GetNextFoodGenerationSpeed() => Row(Level + 1).FoodPerSecond;

    private static FoodProductionStatsModel Row(int level) =>
        Find(level) ?? throw new InvalidOperationException($"The document has no row for food level {level}.");

    private static FoodProductionStatsModel? Find(int level) =>
        ConfigService.MetagameConfigData.FoodProductionStats.FirstOrDefault(row => row.Level == level);
}
