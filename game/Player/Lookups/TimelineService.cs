/*
 * Finds the configuration rows that match the player's timeline and age. The owned age drives the
 * shop and the selected battle's age drives the enemy, and both lookups end in GetTimelineConfig.
 * Rows are read from the current document on every call and converted to stats, so nothing is
 * cached here.
 */
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Game.Scripts.Service;

/// <summary>The era rows and spawn scripts for the player's progress. A missing row is an invalid operation.</summary>
internal sealed class TimelineService
{
    /// <summary>Spawn scripts and enemy base health repeat after this many timelines.</summary>
    public const int DistinctTimelines = 7;

    private static MetagameConfigData Config => ConfigService.MetagameConfigData;
    private static MetagamePlayer Player => MetagamePlayer.Instance;

    public TimelineStats GetOwnedTimelineConfig() => GetTimelineConfig(Player.Timeline, Player.OwnedAge);

    public TimelineStats GetBattleAgeTimelineConfig() => GetTimelineConfig(Player.Timeline, Player.BattleAgeSelected);

    // Every spawn asks, so the rows are searched without a closure.
    public TimelineStats GetTimelineConfig(int timeline, int age)
    {
        var rows = Config.TimelineStats;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Timeline == timeline && rows[i].Age == age)
                return TimelineStatsModelHelper.FromModel(rows[i]);
        }
        throw new InvalidOperationException($"No era row for timeline {timeline} and age {age}.");
    }

    /// <summary>
    /// Lets a caller find out whether a timeline exists without running into the exception of
    /// GetTimelineConfig.
    /// </summary>
    public bool HasTimeline(int timeline) => Config.TimelineStats.Any(row => row.Timeline == timeline);

    /// <summary>
    /// Sorted by age, so the order of rows in the document doesn't matter; empty when the timeline
    /// has none.
    /// </summary>
    public List<TimelineStats> GetAllAgesFromCurrentTimeline()
    {
        var timeline = Player.Timeline;
        return
        [
            .. Config
                .TimelineStats.Where(row => row.Timeline == timeline)
                .OrderBy(row => row.Age)
                .Select(TimelineStatsModelHelper.FromModel),
        ];
    }

    public SpawnStats GetSpawnStats()
    {
        // Timelines count from 1, so 1 is taken off before the remainder and put back after: 7
        // stays 7, 8 becomes 1.
        var timeline = (Player.Timeline - 1) % DistinctTimelines + 1;
        var age = Player.BattleAgeSelected;
        var spawn = Config.SpawnStats.First(row => row.Timeline == timeline && row.Age == age);
        // Takes the row of the wrapped timeline, not the player's own, so that the tower's health
        // repeats along with the script.
        var era = GetTimelineConfig(timeline, age);
        var towerHealth = era.Multiplier * era.BaseHealth * Config.GlobalConfig.EnemyBaseMultiplier;
        // A product too large for an int becomes the largest int instead of wrapping.
        return SpawnStatsModelHelper.FromModel(spawn) with { TowerHealth = int.CreateSaturating(towerHealth) };
    }
}
