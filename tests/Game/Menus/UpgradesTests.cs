/*
 * Checks buying on the upgrades page: food levels, health levels and unit unlocks. Each test
 * starts with a chosen number of coins, buys by holding or tapping, then compares the player's
 * state with what the page shows. AssertPrice checks a price label's text, colour and tappability
 * together, so that the three cannot disagree.
 */
using Game.Scripts.Widgets;

namespace Corvane.Tests.Game.Menus;

public sealed class UpgradesTests
{
    [Fact]
    public void Holding_buys_levels_until_the_coins_run_out_and_a_tap_buys_one()
    {
        // The expected texts have a decimal point, which the machine's own culture might write as
        // a comma.
        using var culture = new CultureScope("en-GB");
        // Three food levels cost 10, 20 and 30; the last 20 falls short of the fourth at 40 but
        // pays for one health level.
        using var game = MenuGame.OnUpgrades(player => player.SoftCurrencies = 10 + 20 + 30 + 20);
        Assert.Equal("1/s<color=green>+0.5</color>", game.TextOf("food-value"));

        game.Press("buy-food");
        game.Advance(3);
        game.Release();

        Assert.Equal((3, 20), (game.Player.FoodLevel, (int)game.Player.SoftCurrencies));
        Assert.Equal("2.5/s<color=green>+0.5</color>", game.TextOf("food-value"));
        AssertPrice(game, "buy-food", 40, isAffordable: false);
        AssertPrice(game, "buy-health", 20, isAffordable: true);

        game.Tap("buy-health");
        // The second tap finds 0 coins and must buy nothing.
        game.Tap("buy-health");

        Assert.Equal((1, "0"), (game.Player.HealthLevel, game.TextOf("coins")));
        Assert.Equal("11<color=green>+2</color>", game.TextOf("health-value"));
        AssertPrice(game, "buy-health", 30, isAffordable: false);
    }

    [Fact]
    public void Food_stops_at_the_last_level_that_the_document_has()
    {
        using var game = MenuGame.OnUpgrades(player => (player.FoodLevel, player.SoftCurrencies) = (7, 900));

        game.Press("buy-food");
        game.Advance(3);
        game.Release();

        // The 730 coins left would pay for more, so the last level is what stops the hold.
        Assert.Equal((9, 900 - 80 - 90), (game.Player.FoodLevel, (int)game.Player.SoftCurrencies));
        Assert.Equal(("max.", false), (game.TextOf("buy-food"), game.CanTap("buy-food")));
    }

    [Fact]
    public void Unlocking_a_unit_trades_its_price_for_its_name_once()
    {
        using var game = MenuGame.OnUpgrades(player => player.SoftCurrencies = 200);
        Assert.False(game.Shows("unlock-1") || game.Shows("unit-2/name"));
        AssertPrice(game, "unlock-3", 200, isAffordable: true);

        // The spot is kept because the button is gone after the first tap; the second tap must not
        // charge another 100.
        var button = game.Find("unlock-2").WorldBounds.Centre;
        game.Tap(button);
        game.Tap(button);

        Assert.Equal((true, false), (game.Player.SecondUnitUnlocked, game.Player.ThirdUnitUnlocked));
        Assert.Equal(("100", "Shooter"), (game.TextOf("coins"), game.TextOf("unit-2/name")));
        Assert.False(game.Shows("unlock-2") || game.Shows("unit-2/cover"));
        AssertPrice(game, "unlock-3", 200, isAffordable: false);
    }

    private static void AssertPrice(HeadlessGame game, string id, int price, bool isAffordable) =>
        Assert.Equal(
            ($"<sprite=1>{price}", isAffordable, isAffordable ? ColorUtil.White : ColorUtil.Red),
            (game.TextOf(id), game.CanTap(id), game.LabelOf(id).Color)
        );
}
