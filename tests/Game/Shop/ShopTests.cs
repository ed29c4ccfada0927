/*
 * Plays the shop's daily rewarded ads through the running game, by tapping elements and reading
 * their texts. OpenShop starts from a save that makes the shop available, Watch sees one ad
 * through to the end, and State collects gems, ads left and the dot for comparison. The game's
 * clock is moved by hand to cross midnight.
 */
namespace Corvane.Tests.Game.Shop;

public class ShopTests
{
    [Fact]
    public void Two_ads_a_day_pay_gems_and_the_second_puts_the_dots_out_until_tomorrow()
    {
        using var game = OpenShop();
        Assert.Equal("Shop", game.TextOf("header/title"));

        Watch(game);
        Assert.Equal((100, "1/2", true), State(game));
        Watch(game);
        Assert.Equal((200, "0/2", false), State(game));
        // With no ads left the button may still be tapped, but it must open nothing.
        game.Tap("free-gems");
        Assert.False(game.Shows("ad"));
        Assert.Equal(2, game.Events("RewardedAdDailyHC").Count);
        Assert.All(game.Events("ads:view-start"), view => Assert.Contains("placement: IAP_Store,", view));
        Assert.Empty(game.TextFaults());

        using var later = game.Restart(after: TimeSpan.FromHours(1));
        later.Tap("tab-shop");
        Assert.Equal((200, "0/2", false), State(later));

        // Midnight passes with the page open.
        later.Clock.Advance(TimeSpan.FromHours(12));
        // Another 100 gems and "1/2" mean that the count went back to two before this ad was taken
        // off.
        Watch(later);
        Assert.Equal((300, "1/2", true), State(later));
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_is_not_counted()
    {
        using var game = OpenShop();

        game.Tap("free-gems");
        // The ad can be closed before it has paid, so this waits only for the close button and not
        // for the reward.
        game.RunUntil(() => game.CanTap("close-ad"));
        game.Tap("close-ad");

        Assert.Equal((0, "2/2", true), State(game));
        Assert.Empty(game.Events("RewardedAdDailyHC"));
        Assert.True(game.CanTap("free-gems"));
    }

    private static HeadlessGame OpenShop()
    {
        // Three battles unlock the shop, and zero gems make each balance a plain multiple of 100.
        var game = HeadlessGame.Start(
            options: new() { Save = player => (player.TotalBattleCount, player.HardCurrencies) = (3, 0) }
        );
        game.Tap("tab-shop");
        return game;
    }

    private static void Watch(HeadlessGame game)
    {
        game.Tap("free-gems");
        // The button is blocked while the ad runs, so its becoming tappable again marks the end of
        // the ad.
        Assert.False(game.CanTap("free-gems"));
        game.RunUntil(() => game.CanTap("free-gems"));
    }

    private static (int Gems, string Left, bool HasDot) State(HeadlessGame game)
    {
        // Lets the page catch up with the last change before it is read.
        game.Advance(0.2);
        Assert.Equal(game.Shows("tab-shop/dot"), game.Shows("free-gems/dot"));
        return (game.Player.HardCurrencies, game.TextOf("free-gems"), game.Shows("tab-shop/dot"));
    }
}
