using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

/// <summary>The unit sets of the player's age, the enemy's and the next.</summary>
internal sealed class AgeUnitService
{
    private readonly TimelineService _timelineService = new();

    public AgeUnitStatsModel GetOwnedAgeConfig() => UnitsOf(_timelineService.GetOwnedTimelineConfig());

    public AgeUnitStatsModel GetEnemyAgeConfig() => UnitsOf(_timelineService.GetBattleAgeTimelineConfig());

    /// <summary>None in the last age of a timeline.</summary>
    public AgeUnitStatsModel? GetNextAgeConfig()
    {
        var player = MetagamePlayer.Instance;
        return player.OwnedAge == MetagamePlayer.AgesPerTimeline
            ? null
            : UnitsOf(_timelineService.GetTimelineConfig(player.Timeline, player.OwnedAge + 1));
    }

    // Every spawn asks, so the rows are searched without a closure.
    private static AgeUnitStatsModel UnitsOf(TimelineStats era)
    {
        var rows = ConfigService.MetagameConfigData.AgeUnitStats;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].AgeName == era.AgeName)
                return rows[i];
        }
        throw new InvalidOperationException($"No unit set for the age {era.AgeName}.");
    }
}
