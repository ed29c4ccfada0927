using Corvane.Engine.Storage;
using Corvane.Tests.Game.Menus;
using Game.Scripts.DailyQuests;
using Game.Scripts.Domain;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Hardship;

/// <summary>A short visit that touches everything the game keeps, and a reading of what it has kept.</summary>
internal static class Outing
{
    /// <summary>Every feature is open, there is money for each kind of purchase, and the day's food offers are spent.</summary>
    public static void Regular(MetagamePlayer player) =>
        (player.TotalBattleCount, player.SoftCurrencies, player.HardCurrencies, player.FoodRewardAdsWatchedToday) = (
            3,
            500,
            2500,
            99
        );

    extension(HeadlessGame game)
    {
        /// <param name="look">Called on each page, once it has been used.</param>
        public void VisitEverything(Action? look = null)
        {
            game.PlayBattle();
            Look();

            game.Tap("tab-upgrades");
            game.Tap("buy-food");
            game.Tap("buy-health");
            Look();

            game.Tap("tab-cards");
            game.Tap("summon-one");
            game.RunUntil(() => game.CanTap("received-cards"));
            game.Tap("received-cards");
            Look();

            game.Tap("tab-shop");
            game.WatchGemAd();
            Look();

            void Look()
            {
                game.Advance(1);
                look?.Invoke();
            }
        }

        public void WatchGemAd()
        {
            var watched = game.Player.GemsRewaredAdsWatchedToday;
            game.Tap("free-gems");
            game.RunUntil(() => game.Player.GemsRewaredAdsWatchedToday > watched, withinSeconds: 10);
        }

        /// <summary>What the player owns and has achieved.</summary>
        public string Progress
        {
            get
            {
                var player = game.Player;
                return Json.Write(
                    new
                    {
                        player.SoftCurrencies,
                        player.HardCurrencies,
                        player.TotalBattleCount,
                        player.BattleAgeWon,
                        player.FoodLevel,
                        player.HealthLevel,
                        player.CardLevelByName,
                    }
                );
            }
        }

        /// <summary>The quest being worked on, and through it the day's set.</summary>
        public UserDailyQuest Quest =>
            game.Host.Scene.Find<DailyQuestManager>()!.UserDailyQuestService.GetCurrentQuestProgress();
    }
}
