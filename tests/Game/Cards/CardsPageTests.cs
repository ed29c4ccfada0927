/*
 * Drives the cards page through taps and reads back its labels, dots, bars and buttons.
 * Collector.Open prepares a player with chosen gems, summons and cards and lands on the page;
 * where a rule depends on the balance tables, the test passes in a changed document. Upgrades are
 * checked twice, through the button and through Refusal, which calls the method behind it.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Cards;

namespace Corvane.Tests.Game.Cards;

public class CardsPageTests
{
    [Fact]
    public void Upgrades_spend_copies_up_to_the_highest_level_and_the_page_and_the_dots_follow()
    {
        using var game = Collector.Open(cards: [("Hardy", 1, 9)]);
        Assert.True(game.Shows("collection/dot") && game.Shows("tab-cards/dot"));

        game.Tap("collection/card");
        game.Advance(0.3);
        Assert.Equal(
            "+50% <color=green>(50%)</color> Base Health\n+50% <color=green>(50%)</color> All Unit Health\n",
            game.TextOf("bonuses")
        );
        Assert.False(game.Shows("card-detail/dot"));

        game.Tap("upgrade");
        // The step to level 2 costs 2 copies, 9 - 2 = 7, and the step to level 3 costs 3, which
        // leaves the 4 found after the restart. The third tap below comes at the highest level and
        // must spend nothing.
        Assert.Equal(((2, 7), "7/3"), (game.Holding("Hardy"), game.TextOf("collection/copies")));
        game.Tap("upgrade");
        game.Tap("upgrade");
        // The green part announced what the next level would add, so it is gone at the highest
        // level.
        Assert.Equal("+150% Base Health\n+150% All Unit Health\n", game.TextOf("bonuses"));
        Assert.Equal(("3", "max."), (game.TextOf("collection/level"), game.TextOf("card-detail/copies")));
        Assert.False(game.Shows("collection/dot") || game.Shows("tab-cards/dot"));
        Assert.Contains("already max level", Refusal());

        using var again = game.Restart();
        Assert.Equal((3, 4), again.Holding("Hardy"));
    }

    [Fact]
    public void A_card_short_of_copies_shows_its_progress_and_bonus_and_cannot_be_upgraded()
    {
        using var game = Collector.Open(cards: [("Lucky", 2, 1)]);
        var tile = Assert.Single(game.Find("collection").FindAll<CardUnitView>(), tile => tile.IsLive);
        // Level 2 needs 3 copies to rise and the player holds 1.
        Assert.Equal(1 / 3f, tile.ProgressSlider.Slider.Value);
        // A slot without a bonus stays in the tile with an alpha of 0, so its colour and not its
        // presence tells whether an icon can be seen.
        Assert.Equal(["icons/coin"], tile.BuffImages.Where(slot => slot.Color.A > 0).Select(slot => slot.Sprite!.Name));
        Assert.False(game.Shows("collection/ready") || game.Shows("collection/dot"));

        game.Tap("collection/card");

        Assert.Equal(("Legendary", "+100% Coins Gained\n"), (game.TextOf("rarity"), game.TextOf("bonuses")));
        Assert.False(game.CanTap("upgrade"));
        Assert.Contains("doesn't have progress", Refusal());
        Assert.Equal((2, 1), game.Holding("Lucky"));
    }

    [Fact]
    public void A_requirement_of_nothing_draws_a_full_bar()
    {
        // The entry for level 1 sets no RequiredCopies, so 0 copies are measured against 0. As
        // floats 0 / 0 is NaN, which the bar must not receive.
        var document = TestDocument.Small with
        {
            CardProgressStats = [new() { RequiredCopies = 1 }, new() { CardLevel = 1 }],
        };
        using var game = Collector.Open(cards: [("Hardy", 1, 0)], document: document);

        Assert.Equal(1, game.Find("collection/copies").Component<Slider>()!.Value);
    }

    [Fact]
    public void The_packs_follow_the_balance()
    {
        using var game = Collector.Open();

        // One card costs 100 gems and ten cost 950; the balances lie on and just below each price.
        // The buttons are read straight after the assignment, with no step in between.
        foreach (
            var (gems, one, ten) in new[]
            {
                (99, false, false),
                (100, true, false),
                (949, true, false),
                (950, true, true),
            }
        )
        {
            game.Player.HardCurrencies = gems;
            Assert.Equal((one, ten), (game.CanTap("summon-one"), game.CanTap("summon-ten")));
        }
    }

    /// <summary>
    /// The text counts all summons while the bar starts again at each level: 12 of 30 fills (12 -
    /// 10) / (30 - 10) = 0.1. Past the last threshold the bar is full.
    /// </summary>
    [Theory]
    [InlineData(4, "1", "4/10", 0.4f)]
    [InlineData(12, "2", "12/30", 0.1f)]
    [InlineData(30, "3", "max.", 1)]
    public void The_summon_bar_runs_from_the_start_of_the_level(int summoned, string level, string text, float fill)
    {
        var small = TestDocument.Small;
        // The added third level keeps level 2 from being the last one, which would read "max." and
        // show no progress.
        var document = small with { CardSummonStats = [.. small.CardSummonStats, new() { Level = 3, Common = 1 }] };
        using var game = Collector.Open(summoned: summoned, document: document);

        Assert.Equal((level, text), (game.TextOf("summon-level"), game.TextOf("summon-progress")));
        Assert.Equal(fill, game.Find("summon-progress").Component<Slider>()!.Value);
    }

    [Fact]
    public void The_odds_open_at_the_players_level_and_page_within_the_table()
    {
        var document = TestDocument.Small with
        {
            CardSummonStats =
            [
                new()
                {
                    Level = 1,
                    SummonsToLevelUp = 5,
                    Common = 1,
                },
                new()
                {
                    Level = 2,
                    Common = 0.6f,
                    Rare = 0.3f,
                    Epic = 0.09875f,
                    Legendary = 0.00125f,
                },
            ],
        };
        // Five summons are just enough for level 2, so the table opens on its last page.
        using var game = Collector.Open(summoned: 5, document: document);

        game.Tap("show-odds");
        game.Tap("odds/next");
        // There is no page after level 2, so "next" changes nothing. The label is white only on
        // the page of the player's own level, which the second value checks.
        Assert.Equal(("Level 2", true, "60.000% 30.000% 9.875% 0.125%"), Shown());
        game.Tap("odds/previous");
        game.Tap("odds/previous");
        // The second "previous" has nowhere to go and must stay on level 1.
        Assert.Equal(("Level 1", false, "100.000% 0.000% 0.000% 0.000%"), Shown());
        game.Tap("odds/close");
        game.Tap("show-odds");
        // Reopening returns to the player's level and not to the page seen last.
        Assert.Equal("Level 2", game.TextOf("odds-level"));

        (string, bool, string) Shown() =>
            (
                game.TextOf("odds-level"),
                ((Label)game.Find("odds-level")).Color == Color.White,
                string.Join(
                    ' ',
                    "common rare epic legendary".Split(' ').Select(rarity => game.TextOf($"chance-{rarity}"))
                )
            );
    }

    [Fact]
    public void The_total_bonus_lists_what_the_owned_cards_add_up_to()
    {
        using var game = Collector.Open();
        game.Tap("show-bonus");
        Assert.Equal("No boosts yet :(", game.TextOf("boosts"));
        game.Tap("total-bonus/close");

        // Each level is worth 50%. The levels 1, 2, 3 and 1 go to Hardy, Fierce, Fruitful and
        // Lucky, which gives 50% health, 100% damage, 150% food and 50% coins.
        foreach (var (card, level) in game.Player.GetCardNames().Zip([1, 2, 3, 1]))
            game.Player.SetCardLevelProgress(card, level);
        game.Tap("show-bonus");

        Assert.Equal(
            "100% All Unit Damage\n50% All Unit Health\n50% Base Health\n150% Food Production\n50% Coins Gained\n",
            game.TextOf("boosts")
        );
    }

    [Fact]
    public void Every_shipped_card_has_a_picture_of_its_own_and_any_other_gets_the_stand_in()
    {
        using var game = HeadlessGame.Start(options: new() { Document = null });

        var pictures = game.Player.GetCardNames().Select(card => CardDatabase.GetSpriteByCardName(card).Name + ".svg");

        // Equal sorted lists rule out three mistakes at once: a card without a picture, a picture
        // without a card, and two cards sharing one picture.
        Assert.Equal(
            Directory
                .GetFiles(Path.Combine(Repository.Content, "art", "cards"))
                .Select(file => "cards/" + Path.GetFileName(file))
                .Order(),
            pictures.Order()
        );
        // The second name would lead out of the cards folder if it were simply joined to a path,
        // so it has to be treated like any unknown card.
        Assert.All(
            ["New Card", "../icons/gem", ""],
            name => Assert.Equal(CardDatabase.StandInPicture, CardDatabase.GetSpriteByCardName(name).Name)
        );
    }

    /// <summary>
    /// Calls UpgradeCard directly, since a disabled button would keep a tap from reaching it.
    /// Assert.Throws returns the exception, so callers can tell by its message which rule refused.
    /// A card must be open in the detail view first.
    /// </summary>
    private static string Refusal() =>
        Assert.Throws<InvalidOperationException>(CardDetailModalView.Instance.UpgradeCard).Message;
}
