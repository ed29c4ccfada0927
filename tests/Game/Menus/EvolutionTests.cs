/*
 * Tests the evolution tab: what it offers, how evolving to the next age and travelling to the next
 * timeline play out, and what they cost. MenuGame.OnUpgrades opens the game on the upgrades page
 * with a prepared player. The tests tap through the change and then read both the player and the
 * screen. SecondsWithoutInput times the animations while checking that nothing can be tapped, and
 * AssertShowcaseAt checks the carousel that follows.
 */
using System.Numerics;
using Game.Scripts.Menus;

namespace Corvane.Tests.Game.Menus;

public sealed class EvolutionTests
{
    /// <summary>
    /// Evolving costs 1000 coins, so 999 and 1000 mark the border. In the first age of the first
    /// timeline the tab stays hidden until the price is met; later it shows regardless. Once
    /// nextToWin is 7, travel replaces evolve, even at age 3. In timeline 2 travel is offered but
    /// stays shut.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 999, "Upgrades", null, false)]
    [InlineData(1, 1, 1, 1000, "Evolution", "evolve", true)]
    [InlineData(1, 2, 1, 999, "Upgrades", "evolve", false)]
    [InlineData(2, 1, 6, 0, "Upgrades", "evolve", false)]
    [InlineData(1, 3, 7, 1000, "Evolution", "travel", true)]
    [InlineData(1, 6, 6, 0, "Upgrades", "travel", false)]
    [InlineData(2, 6, 7, 0, "Evolution", "travel", false)]
    public void Progress_decides_the_first_tab_and_what_the_second_offers(
        int timeline,
        int age,
        int nextToWin,
        int coins,
        string firstTab,
        string? offer,
        bool isOpen
    )
    {
        using var game = MenuGame.OnUpgrades(player =>
            (player.Timeline, player.OwnedAge, player.BattleAgeWon, player.SoftCurrencies) = (
                timeline,
                age,
                nextToWin,
                coins
            )
        );

        Assert.Equal(firstTab, game.Title);
        Assert.Equal(offer is not null, game.Shows("show-evolution"));
        // Alone, the upgrades button sits in the centre; with a second tab beside it, it moves 130
        // to the left.
        Assert.Equal(offer is null ? 0 : -130, game.Find("show-upgrades").LocalPosition.X);
        if (offer is null)
            return;

        game.Tap("show-evolution");
        Assert.Equal((offer == "evolve", offer == "travel"), (game.Shows("evolve"), game.Shows("travel")));
        Assert.Equal(isOpen, game.CanTap(offer));
        Assert.False(game.Shows("buy-food"));
        if (offer == "evolve")
        {
            var colour = isOpen ? "white" : "#FF4F4F";
            Assert.Equal($"Evolve\n<size=140%><sprite=1><color={colour}>1000</color></size>", game.TextOf("evolve"));
            return;
        }
        // The condition is shown while battles remain, that is, while nextToWin is below 7.
        Assert.Equal(nextToWin < 7, game.Shows("travel-condition"));
        Assert.Equal(timeline == 2, game.TextOf("travel").Contains("More timelines"));
    }

    [Theory]
    [InlineData(1.2f, 0, 0, null, null)]
    [InlineData(1.25f, 3, 0, "(Difficulty x1.25)", "<sprite=20>3")]
    [InlineData(2f, 3, 4, "(Difficulty x2)", "<sprite=20>3 <sprite=7>4")]
    public void Difficulty_and_rewards_show_only_when_there_is_something_to_say(
        float multiplier,
        int elixir,
        int runes,
        string? difficulty,
        string? reward
    )
    {
        // Fixes the decimal point, as the label is expected to read x1.25.
        using var culture = new CultureScope("en-GB");
        using var game = MenuGame.OnUpgrades(
            player => player.SoftCurrencies = 1000,
            TestDocument.Small.WithEras(era =>
                era with
                {
                    Multiplier = multiplier,
                    RewardElixir = elixir,
                    RewardRunes = runes,
                }
            )
        );

        // A hidden label counts as null, so one comparison covers both visibility and text. A
        // multiplier of 1.2 shows nothing, and a reward of 0 runes is left out.
        Assert.Equal(difficulty, game.Shows("difficulty") ? game.TextOf("difficulty") : null);
        Assert.Equal(reward, game.Shows("era-reward") ? game.TextOf("era-reward/amounts") : null);
    }

    [Fact]
    public void Evolving_shows_the_new_age_and_no_tap_can_lose_or_double_it()
    {
        using var game = MenuGame.OnUpgrades(player =>
            (player.SoftCurrencies, player.FoodLevel, player.SecondUnitUnlocked) = (5000, 4, true)
        );

        // The point is stored because the second tap must hit the same spot even if the button no
        // longer takes input.
        var evolve = game.Find("evolve").WorldBounds.Centre;
        game.Screen.Input.Press(evolve);
        game.Screen.Input.Release(evolve);
        game.Tap(evolve);
        Assert.Equal(2.6, SecondsWithoutInput(game, until: () => game.Player.OwnedAge == 2), 0.1);

        AssertShowcaseAt(game, age: 2, "Bronze Age");
        game.Drag("carousel", new Vector2(400, 0));
        // The showcase centres the age at 540, so a drag of 400 to the right must carry it beyond
        // 800.
        Assert.True(game.Find("age-2").WorldBounds.Centre.X > 800);
        game.Tap("continue");
        game.Advance(4);

        Assert.Single(game.Events("EraEvolution"));
        // All 5000 coins are gone, not just the price of 1000, and the second unit must be
        // unlocked again.
        Assert.Equal(("Upgrades", "0", "Bronze Age army"), (game.Title, game.TextOf("coins"), game.TextOf("army")));
        Assert.True(game.Shows("unlock-2") && game.CanTap("show-evolution"));
        Assert.Equal("<sprite=1>20", game.TextOf("buy-food"));
    }

    [Fact]
    public void Quitting_during_the_evolution_costs_nothing()
    {
        using var first = MenuGame.OnUpgrades(player => player.SoftCurrencies = 1000);
        first.Tap("evolve");
        // Two seconds fall short of the 2.6 that evolving takes, so neither the age nor the coins
        // have changed when the game stops.
        first.Advance(2);

        using var game = first.Restart();

        Assert.Equal((1, 1000), (game.Player.OwnedAge, (int)game.Player.SoftCurrencies));
    }

    [Fact]
    public void Travelling_moves_on_at_once_and_ends_on_the_new_timeline_s_showcase()
    {
        using var game = MenuGame.OnUpgrades(player => (player.OwnedAge, player.BattleAgeWon) = (3, 7));

        game.Tap("travel");
        // Unlike evolving, travelling changes the player at the tap, before its animation has
        // played.
        Assert.Equal((2, 1, 1), (game.Player.Timeline, game.Player.OwnedAge, game.Player.BattleAgeWon));
        Assert.Equal("Traveling to Timeline 2!", game.TextOf("traveling/destination"));
        Assert.Equal(2.3, SecondsWithoutInput(game, until: () => game.Shows("showcase")), 0.1);

        Assert.Equal("Timeline 2", game.TextOf("showcase/timeline"));
        AssertShowcaseAt(game, age: 1, "Castaway Age");
        game.Tap("continue");

        Assert.Equal("Viking Age", game.TextOf("next-age"));
        // Called directly, past the buttons: the new timeline has its battles still to win, so the
        // method must refuse.
        var error = Assert.Throws<InvalidOperationException>(game.Host.Scene.Find<EvolutionsView>()!.EvolveTimeline);
        Assert.Equal("Player should be in last battle", error.Message);
    }

    [Fact]
    public void A_hidden_evolution_tab_comes_back_once_the_first_age_s_battles_are_all_won()
    {
        // With no coins and one battle left, the tab is hidden. Winning that battle takes the
        // count from 6 to 7 and opens travel.
        using var game = MenuGame.OnUpgrades(player => player.BattleAgeWon = 6);
        Assert.False(game.Shows("show-evolution"));

        game.PlayBattle();
        game.Tap("tab-upgrades");

        Assert.True(game.CanTap("travel") && game.CanTap("show-evolution"));
    }

    private static double SecondsWithoutInput(HeadlessGame game, Func<bool> until)
    {
        var seconds = 0.0;
        // The condition is tested before the frame's check, so buttons may appear in the very
        // frame that meets it. The limit of 10 seconds turns an endless wait into a failed
        // comparison.
        for (; !until() && seconds < 10; seconds += HeadlessHost.FrameSeconds)
        {
            Assert.Empty(game.Tappable());
            game.Step();
        }
        return seconds;
    }

    private static void AssertShowcaseAt(HeadlessGame game, int age, string name)
    {
        Assert.Equal(540, game.Find($"age-{age}").WorldBounds.Centre.X, 1.0);
        Assert.Equal((name, "1 AD - 2 AD"), (game.TextOf($"age-{age}/name"), game.TextOf($"age-{age}/years")));
        // Ages above the current one are locked: at age 2, those from 3 to 6.
        Assert.All(Enumerable.Range(1, 6), each => Assert.Equal(each > age, game.Shows($"age-{each}/locked")));
    }
}
