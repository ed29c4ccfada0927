/*
 * Plays one long session through the headless game by tapping as a player would, and checks the
 * player's state at milestones on the way. The test method is the script, from a new player's
 * first battle through evolving, cards, quests, ads and a new day to travelling and a restart. The
 * helpers play one stretch each and share the one game, so a helper starts from the coins, gems
 * and units that the earlier ones left, and reordering the calls can break a later one.
 */
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Menus;

public sealed class JourneyTests
{
    /// <summary>A battle pays for a whole age, and the starting gems for eleven cards.</summary>
    private static readonly MetagameConfigData Generous = TestDocument
        .Small.WithScript("delay:1;unit1:2")
        .WithEras(era => era with { RewardUnit1 = 400 })
        .WithGlobal(config => config with { InitialHC = 1050 });

    /// <summary>The controls that cannot be tapped until their feature opens.</summary>
    private static readonly (string Control, FeatureFlag Feature)[] Features =
    [
        ("tab-dungeons", FeatureFlag.Events),
        ("tab-upgrades", FeatureFlag.Upgrades),
        ("tab-cards", FeatureFlag.Cards),
        ("tab-shop", FeatureFlag.Shop),
        ("quest", FeatureFlag.DailyQuests),
    ];

    [Fact]
    public void A_new_player_can_tap_through_the_whole_game_and_finds_it_as_it_was_left()
    {
        using var game = HeadlessGame.Start(seed: 5, new() { Document = Generous });
        // Pass 0 fights nothing and checks the brand-new player; the bound is inclusive, so the
        // last pass checks the count at which cards open.
        for (var battles = 0; battles <= FeatureFlag.Cards.BattlesNeeded(); battles++)
        {
            if (battles > 0)
                game.PlayBattle();
            Assert.Equal(OpenAfter(battles), Features.Where(feature => game.CanTap(feature.Control)).Select(Control));
        }

        BuyTheAge(game);
        game.Tap("show-evolution");
        TapThrough(game, "evolve", wayOut: "continue");
        Assert.Equal(2, game.Player.OwnedAge);

        game.PlayBattle();
        BuyTheAge(game);
        // Cards come before quests and ads because those pay out gems, while the summons are
        // checked to end on exactly 0.
        SummonAndUpgrade(game);
        CollectTheDaysQuests(game);
        WatchBothGemAds(game);

        // The first day's five quests are collected by now, so a counter back at 1 shows that the
        // new day dealt a fresh set.
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Tap("tab-battle");
        game.Advance(2);
        Assert.Equal("Daily 1/5", game.TextOf("quest-number"));

        // The remaining battles are won without evolving again; travelling then moves the timeline
        // to 2 and the age back to 1.
        while (!game.Player.HasWonEveryBattle)
            game.PlayBattle();
        game.Tap("tab-upgrades");
        TapThrough(game, "travel", wayOut: "continue");
        Assert.Equal((2, 1), (game.Player.Timeline, game.Player.OwnedAge));
        game.PlayBattle();
        BuyTheAge(game);

        var left = ReadEveryPage(game);
        using var restarted = game.Restart();
        Assert.Equal(left, ReadEveryPage(restarted));
    }

    private static IEnumerable<string> OpenAfter(int battles) =>
        Features.Where(feature => feature.Feature.BattlesNeeded() <= battles).Select(Control);

    private static string Control((string Control, FeatureFlag Feature) feature) => feature.Control;

    private static void BuyTheAge(HeadlessGame game)
    {
        game.Tap("tab-upgrades");
        game.Tap("show-upgrades");
        game.Tap("unlock-2");
        game.Tap("unlock-3");
        // Read before the hold, because 0.8 seconds of holding must buy exactly two levels on top
        // of it, whatever it was.
        var level = game.Player.FoodLevel;
        game.Press("buy-food");
        game.Advance(0.8);
        game.Release();
        game.Tap("buy-health");
        Assert.Equal((true, level + 2), (game.Player.ThirdUnitUnlocked, game.Player.FoodLevel));
    }

    private static void SummonAndUpgrade(HeadlessGame game)
    {
        game.Tap("tab-cards");
        TapThrough(game, "summon-one", wayOut: "received-cards");
        TapThrough(game, "summon-ten", wayOut: "received-cards");
        // The single summon and the ten together use up the 1050 gems that the player began with.
        Assert.Equal((11, 0), (game.Player.SpawnedCardsAmount, game.Player.HardCurrencies));

        // Comparing the sum over the cards spares the test from knowing which card turned out
        // ready.
        var levels = game.Player.CardLevelByName.Values.Sum();
        game.Tap(game.Find("collection/ready").WorldBounds.Centre);
        game.Advance(0.5);
        TapThrough(game, "upgrade", wayOut: "card-detail/close");
        Assert.Equal(levels + 1, game.Player.CardLevelByName.Values.Sum());
    }

    private static void CollectTheDaysQuests(HeadlessGame game)
    {
        game.Tap("tab-battle");
        for (var quest = 1; quest <= 5; quest++)
        {
            Assert.Equal($"Daily {quest}/5", game.TextOf("quest-number"));
            for (var battles = 0; !game.Shows("quest-ready"); battles++)
            {
                // A quest that twenty fights leave unfinished fails with its own text instead of
                // looping for ever.
                Assert.True(battles < 20, game.TextOf("quest-text"));
                FightWithEveryUnit(game);
            }
            var gems = game.Player.HardCurrencies;
            game.Tap("quest");
            game.Advance(2);
            Assert.True(game.Player.HardCurrencies > gems);
        }
        Assert.False(game.CanTap("quest"));
    }

    private static void FightWithEveryUnit(HeadlessGame game)
    {
        game.Tap("battle");
        foreach (var summon in new[] { "summon-1", "summon-3", "summon-2" })
        {
            game.RunUntil(() => game.CanTap(summon));
            game.Tap(summon);
        }
        game.FightToTheEnd();
        game.Tap("collect");
        game.Advance(2);
    }

    private static void WatchBothGemAds(HeadlessGame game)
    {
        game.Tap("tab-shop");
        for (var ad = 0; ad < 2; ad++)
        {
            Assert.True(game.Shows("tab-shop/dot"));
            var gems = game.Player.HardCurrencies;
            game.Tap("free-gems");
            game.RunUntil(() => game.Player.HardCurrencies > gems, withinSeconds: 10);
            // The dots are read next, on the following pass or after the loop, and get this moment
            // to catch up with the reward.
            game.Advance(0.1);
        }
        Assert.False(game.Shows("tab-shop/dot") || game.Shows("free-gems/dot"));
    }

    /// <summary>
    /// Waiting for the way out, not for a fixed time, lets whatever the control sets off take any
    /// length up to 30 seconds.
    /// </summary>
    private static void TapThrough(HeadlessGame game, string control, string wayOut)
    {
        game.Tap(control);
        game.RunUntil(() => game.CanTap(wayOut), withinSeconds: 30);
        game.Tap(wayOut);
    }

    private static List<string> ReadEveryPage(HeadlessGame game)
    {
        List<string> texts = [];
        foreach (var tab in new[] { "tab-battle", "tab-upgrades", "tab-cards", "tab-shop" })
        {
            game.Tap(tab);
            game.Advance(1);
            texts.AddRange(
                game.Find("menu")
                    .SelfAndDescendants()
                    .OfType<Label>()
                    .Where(label => label.IsLive)
                    .Select(label => label.Text)
            );
        }
        return texts;
    }
}
