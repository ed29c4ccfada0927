using Corvane.Headless;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Bench;

/// <summary>A player at the end of the shipped game's first timeline, to whom everything is open.</summary>
internal static class Veteran
{
    public static MetagameConfigData Document { get; } =
        ConfigService.Parse(File.ReadAllText(Path.Combine(Repository.Content, "config.json")));

    public static void Save(MetagamePlayer player)
    {
        (player.TotalBattleCount, player.SecondUnitUnlocked, player.ThirdUnitUnlocked) = (100, true, true);
        (player.OwnedAge, player.BattleAgeWon) = (MetagamePlayer.AgesPerTimeline, MetagamePlayer.AgesPerTimeline);
        FeedToTheFull(player);
    }

    /// <summary>The last food level, and every card at its highest.</summary>
    public static void FeedToTheFull(MetagamePlayer player)
    {
        player.FoodLevel = Document.FoodProductionStats.Max(row => row.Level);
        foreach (var card in Document.CardStats)
            player.SetCardLevelProgress(card.Name, CardStatsModel.Levels);
    }
}
