/*
 * Covers buying card packs, from the price and the draw to the reveal, the report and the saved
 * result. Some tests tap through the page as a player would; others call ReceivedCardsView
 * directly to check its own refusals or to draw thousands of cards without any reveal.
 * Collector.Only narrows the odds to one rarity where the drawn card has to be known beforehand,
 * and the tests of chance compare shares within a tolerance.
 */
using Game.Scripts.Cards;
using Game.Scripts.Config;

namespace Corvane.Tests.Game.Cards;

public class SummonTests
{
    [Fact]
    public void Both_packs_are_paid_granted_shown_and_reported_and_outlast_a_restart()
    {
        // The gems pay for one card at 100 and ten at 950, with nothing left over.
        using var game = Collector.Open(gems: 1050, document: Collector.Only(CardRarity.Common));
        Assert.Equal("0/4", game.TextOf("subtitle"));
        Assert.True(game.Shows("summon-ten/dot") && game.Shows("tab-cards/dot"));

        game.Tap("summon-one");
        game.LeaveSummon();
        // The first copy of a card is used up to bring it to level 1, so the player holds (1, 0)
        // and not a spare copy.
        Assert.Equal(
            (950, (1, 0), "1/4"),
            (game.Player.HardCurrencies, game.Holding("Hardy"), game.TextOf("subtitle"))
        );

        game.Tap("summon-ten");
        game.RunUntil(() => game.Shows("continue"));
        // All ten tiles show the total after the pack, 10 copies, and not a count that rises from
        // tile to tile.
        Assert.Equal(
            10,
            game.Find("ten-cards").FindAll<CardUnitView>().Count(tile => tile.IsLive && tile.Progress == 10)
        );
        Assert.False(game.Shows("one-card") || game.Shows("received-cards/dot"));
        Assert.Empty(game.TextFaults());
        game.LeaveSummon();

        Assert.False(game.CanTap("summon-one") || game.Shows("summon-ten/dot"));
        // Each report gives the balance after payment and the size of its own pack: the second
        // says 10, although 11 cards have been drawn by then.
        Assert.Collection(
            game.Events("CardSummon"),
            one => Assert.Matches("GemsBalance: 950, AmountSummoned: 1,.*CardsReceived: Hardy}", one),
            ten => Assert.Matches("GemsBalance: 0, AmountSummoned: 10,.*CardsReceived: (Hardy,){9}Hardy}", ten)
        );

        using var again = game.Restart();
        again.Tap("tab-cards");
        Assert.Equal((0, 11), (again.Player.HardCurrencies, again.Player.SpawnedCardsAmount));
        Assert.Equal(("Hardy", "10/2"), (again.TextOf("collection/name"), again.TextOf("collection/copies")));
    }

    [Fact]
    public void Hammering_the_screen_or_quitting_during_a_reveal_neither_loses_nor_doubles_a_pack()
    {
        using var game = Collector.Open(gems: 5000);
        // The points are taken before the reveal covers the page, so the later taps hit the same
        // places whatever is on top of them.
        var (summon, tab) = (game.Find("summon-ten").WorldBounds.Centre, game.Find("tab-shop").WorldBounds.Centre);

        // The first two taps arrive in one frame.
        game.Screen.Input.Press(summon);
        game.Screen.Input.Release(summon);
        for (var i = 0; i < 30; i++)
        {
            game.Tap(summon);
            game.Tap(tab);
        }
        Assert.True(game.Shows("received-cards") && game.Shows("cards-page"));

        // The game is restarted in the middle of the reveal. One pack must have been paid and
        // saved by then: 5000 - 950 = 4050 gems and 10 cards.
        using var again = game.Restart();
        Assert.Equal(
            (4050, 10, 10),
            (again.Player.HardCurrencies, again.Player.SpawnedCardsAmount, again.CopiesHeld())
        );
    }

    /// <summary>
    /// At the first summon level only common and rare cards have a weight, so two cards at the top
    /// are enough to leave nothing to draw. After 10 summons all four rarities can come up, and all
    /// four cards must be at the top.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "Hardy", "Fierce" })]
    [InlineData(10, new[] { "Hardy", "Fierce", "Fruitful", "Lucky" })]
    public void With_no_card_to_draw_the_purchase_is_refused_and_the_gems_are_kept(int summoned, string[] atTheTop)
    {
        using var game = Collector.Open(gems: 950, summoned, [.. atTheTop.Select(name => (name, 3, 0))]);

        game.Tap("summon-ten");
        game.Advance(0.4);

        Assert.Equal((950, summoned), (game.Player.HardCurrencies, game.Player.SpawnedCardsAmount));
        Assert.True(game.Shows("toast") && game.CanTap("tab-battle"));
        Assert.Empty(game.Events("CardSummon"));
        Assert.Throws<InvalidOperationException>(() => ReceivedCardsView.DrawAndAquire(1));
    }

    [Fact]
    public void A_pack_cannot_be_opened_on_credit()
    {
        using var game = Collector.Open(gems: 949);

        // OpenTen hands back an enumerator, and the first MoveNext runs it up to the refusal. The
        // balance is one gem short.
        Assert.Throws<InvalidOperationException>(() => ReceivedCardsView.Instance.OpenTen().MoveNext());
        Assert.Equal((949, 0), (game.Player.HardCurrencies, game.CopiesHeld()));
    }

    /// <summary>
    /// A rarity whose only card is at the top drops out and the others share its weight. Without
    /// Lucky the weights 40, 30 and 20 are divided by 90, giving 44.4, 33.3 and 22.2; without Hardy
    /// 30, 20 and 10 are divided by 60.
    /// </summary>
    [Theory]
    [InlineData(0, "", new[] { 70.0, 30, 0, 0 })]
    [InlineData(10, "", new[] { 40.0, 30, 20, 10 })]
    [InlineData(10, "Lucky", new[] { 44.4, 33.3, 22.2, 0 })]
    [InlineData(10, "Hardy", new[] { 0, 50, 33.3, 16.7 })]
    public void Draws_follow_the_weights_of_the_rarities_that_are_left(int summoned, string atTheTop, double[] percent)
    {
        const int Draws = 20_000;
        using var game = Collector.Open(summoned: summoned, cards: [(atTheTop, 3, 0)]);

        // The lookup returns an empty group for a card that was never drawn, so its count is 0. In
        // the first row the odds of level 1 must hold for the whole call, however many cards it
        // draws.
        var drawn = ReceivedCardsView.DrawAndAquire(Draws).ToLookup(result => result.DrawCard.Name);

        // A card that cannot come up must not appear even once. For the rest, 1.2 points are over
        // three standard deviations at 20,000 draws.
        foreach (var (name, expected) in game.Player.GetCardNames().Zip(percent))
            Assert.Equal(expected, 100.0 * drawn[name].Count() / Draws, tolerance: expected == 0 ? 0 : 1.2);
    }

    [Fact]
    public void The_cards_of_a_rarity_that_can_still_rise_share_its_draws_evenly()
    {
        var common = TestDocument.Small.CardStats[0];
        var document = Collector.Only(CardRarity.Common) with
        {
            CardStats = [common with { Name = "A" }, common with { Name = "B" }, common with { Name = "C" }],
        };
        using var game = Collector.Open(cards: [("B", 3, 0), ("C", 2, 0)], document: document);

        ReceivedCardsView.DrawAndAquire(4000);

        Assert.Equal((3, 0), game.Holding("B"));
        // A and C should get about 2000 each, with a standard deviation near 32, so the range
        // leaves almost four of them on either side.
        Assert.InRange(game.Holding("A").Copies, 1880, 2120);
        // One of the 4000 draws went into bringing A to level 1, so it does not count as a copy.
        Assert.Equal(3999, game.Holding("A").Copies + game.Holding("C").Copies);
    }

    /// <summary>
    /// The first row equals the best card owned but is below rare; the last is above rare but below
    /// the Legendary card owned. The third shows that a tie is enough.
    /// </summary>
    [Theory]
    [InlineData(CardRarity.Common, "Hardy", false)]
    [InlineData(CardRarity.Rare, "Hardy", true)]
    [InlineData(CardRarity.Epic, "Fruitful", true)]
    [InlineData(CardRarity.Epic, "Lucky", false)]
    internal void Only_a_card_as_good_as_the_best_owned_and_at_least_rare_gets_the_fanfare(
        CardRarity drawn,
        string owned,
        bool isSpecial
    )
    {
        // The 200 gems pay for two packs. The card won in the first is of the same rarity as the
        // one drawn next, so the expected answer stays the same.
        using var game = Collector.Open(gems: 200, cards: [(owned, 1, 0)], document: Collector.Only(drawn));
        var background = ReceivedCardsView.Instance.OneCardPanel.Backgrounds[0];

        // The second reveal must not inherit the first one's spent flash.
        for (var pack = 0; pack < 2; pack++)
        {
            game.Tap("summon-one");
            game.Advance(0.25);
            Assert.True(background is { Back.IsLive: true, Halo.IsLive: false, Flash.Color.A: 1 });
            Assert.False(game.Shows("one-card/card"));

            // Together with the 0.25 seconds above this stops 0.1 seconds before the reveal ends,
            // at 2.08 or 0.88 seconds, and the next advance passes it by 0.1. The screen must
            // refuse a tap on the first side and accept it on the second.
            game.Advance((isSpecial ? 2.08 : 0.88) - 0.35);
            Assert.False(game.CanTap("received-cards"));
            game.Advance(0.2);
            Assert.Equal(isSpecial, background.Halo.IsLive);
            game.Tap("received-cards");
            Assert.False(game.Shows("received-cards"));
        }
    }
}
