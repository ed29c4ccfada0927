/*
 * Prices the next health level by compound growth and passes on the health values that
 * MetagamePlayer calculates.
 */
using System.Numerics;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

/// <summary>The health of the player's base, and its price.</summary>
internal sealed class HealthService(TimelineService timelineService)
{
    public BigInteger GetNextPrice()
    {
        // Level 0 pays the initial cost itself. From 100 at a rate of 0.1, level 2 pays 121.
        var initial = (double)timelineService.GetOwnedTimelineConfig().BaseHealthInitialCost;
        var rate = ConfigService.MetagameConfigData.GlobalConfig.BaseHealthPriceIncrementRate;
        return new BigInteger(Growth.Compound(initial, rate, MetagamePlayer.Instance.HealthLevel));
    }

    public int GetCurrentHealth() => MetagamePlayer.Instance.Health();

    public int GetNextHealth() => MetagamePlayer.Instance.NextLevelHealth();
}
