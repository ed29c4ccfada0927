/*
 * Checks when notification dots light up, through the static HasNotification and through the dots
 * on screen. The first test walks one player through a chain of changes, each building on the
 * state that the last one left, so its steps cannot be reordered freely. The others cover the
 * timing of dots in the running menu and a stage with no document loaded.
 */
using Game.Scripts.Menus;
using static Game.Scripts.Menus.NotificationDotKind;

namespace Corvane.Tests.Game.Menus;

public sealed class NotificationDotTests
{
    [Fact]
    public void Each_kind_shows_from_its_own_threshold()
    {
        using var game = MenuGame.Start(player => player.GemsRewaredAdsWatchedToday = 2);
        var player = game.Player;

        // One coin and one gem short of the first thresholds, 100 and 950.
        After(() => (player.SoftCurrencies, player.HardCurrencies) = (99, 949));
        After(() => player.SoftCurrencies = 100, UpgradeViewAction, Unit2UnlockAvailable);
        After(
            () => (player.SecondUnitUnlocked, player.SoftCurrencies) = (true, 200),
            UpgradeViewAction,
            Unit3UnlockAvailable
        );
        After(() => (player.ThirdUnitUnlocked, player.SoftCurrencies) = (true, 999));
        After(() => player.SoftCurrencies = 1000, UpgradeViewAction, EvolutionAvailable);
        // With BattleAgeWon at 7, evolution is announced even at 0 coins.
        After(() => (player.BattleAgeWon, player.SoftCurrencies) = (7, 0), UpgradeViewAction, EvolutionAvailable);
        After(() => (player.BattleAgeWon, player.HardCurrencies) = (6, 950), CardsViewAction, CardSummon10Available);
        After(() => player.HardCurrencies = 0);
        After(() => player.SetCardUnretrievedProgress("Hardy", 1), CardsViewAction, CardUpgradeAvailable);
        After(
            () => player.GemsRewaredAdsWatchedToday = 1,
            CardsViewAction,
            CardUpgradeAvailable,
            ShopViewAction,
            GemAdsAvailable
        );
        // Two battles lock cards and shop again, which drops their two view actions but not the
        // reasons beneath them.
        After(() => player.TotalBattleCount = 2, CardUpgradeAvailable, GemAdsAvailable);

        static void After(Action change, params NotificationDotKind[] shown)
        {
            change();
            // The expected kinds must be passed in enum order, as GetValues returns them; Manual
            // is on at every step.
            Assert.Equal(
                [Manual, .. shown],
                Enum.GetValues<NotificationDotKind>().Where(NotificationDot.HasNotification)
            );
        }
    }

    [Fact]
    public void A_dot_sees_what_is_written_after_the_event_that_wakes_it()
    {
        using var game = MenuGame.Start();

        game.Player.HardCurrencies = 0;
        game.Player.SetCardUnretrievedProgress("Hardy", 1);
        game.Player.SoftCurrencies = 100;
        game.Advance(0.05);
        Assert.True(game.Shows("tab-cards/dot") && game.Shows("tab-upgrades/dot"));

        game.Player.SoftCurrencies = 100;
        // Written after the coins: a dot that read the player at the coin write would still offer
        // unit 2 for 100.
        game.Player.SecondUnitUnlocked = true;
        game.Advance(0.05);
        Assert.False(game.Shows("tab-upgrades/dot"));
    }

    [Fact]
    public void No_dot_shows_before_the_document_has_loaded_and_an_unknown_kind_is_refused()
    {
        using var host = new StageHost();
        // Manual is lit throughout the first test, so here the missing document is what hides it.
        host.Show(NotificationDot.Create(Manual));
        host.Advance(0.5);
        Assert.False(host.Shows("dot"));

        Assert.Throws<ArgumentOutOfRangeException>(
            new NotificationDot(new(), (NotificationDotKind)104).SetupNotificationDot
        );
    }
}
