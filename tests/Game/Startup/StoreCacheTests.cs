/*
 * Checks how StoreCache takes a price from the player and gives him bought content. The cache is
 * not handed a player, so it has to find the one that MetagamePlayer.CreateInstance made, and that
 * call comes first. Gems are the only currency it handles; others are logged as errors.
 */
using Game.Scripts.Metagame;
using Vellmar.Platform.Store.Entities;

namespace Corvane.Tests.Game.Startup;

public class StoreCacheTests
{
    /// <summary>
    /// The balance is 10. A price of 2^32 + 1 would become 1 if cut to an int and leave 9, so it
    /// must be compared as a long. With gold in the price nothing is taken, not even the 5 gems.
    /// </summary>
    [Theory]
    [InlineData(10, false, 0)]
    [InlineData(11, false, 10)]
    [InlineData(-5, false, 10)]
    [InlineData((1L << 32) + 1, false, 10)]
    [InlineData(5, true, 10)]
    public void Only_gems_that_the_player_has_are_charged(long gems, bool alsoGold, int left)
    {
        using var host = new HeadlessHost();
        var player = MetagamePlayer.CreateInstance();
        player.HardCurrencies = 10;
        var price = new Dictionary<string, long> { ["gems"] = gems };
        if (alsoGold)
            price["gold"] = 1;
        host.Console.AllowError("Unsupported currency: gold");

        var spent = new StoreCache().SpendCurrencies(price, reason: null);

        // No successful case leaves 10, so a balance other than 10 stands for success.
        Assert.Equal((left != 10, left, alsoGold ? 1 : 0), (spent, player.HardCurrencies, host.Console.Errors.Count));
    }

    [Fact]
    public void Only_gems_are_given_and_their_total_stops_at_the_largest_balance()
    {
        using var host = new HeadlessHost();
        var player = MetagamePlayer.CreateInstance();
        var giver = new StoreCache();
        host.Console.AllowError("Unsupported");

        giver.Give(new Content { Items = [new Item { ItemInfoId = "hat" }] });
        giver.Give(
            new Content
            {
                Currencies = new Dictionary<string, long> { ["gold"] = 1, ["gems"] = 50 },
            }
        );
        Assert.Equal(50, player.HardCurrencies);
        // The player already has 50, so a plain long addition would overflow to a negative number.
        giver.Give(new Content { Currencies = new Dictionary<string, long> { ["gems"] = long.MaxValue } });

        Assert.Equal(int.MaxValue, player.HardCurrencies);
        Assert.Equal(["Unsupported item: hat", "Unsupported currency: gold"], host.Console.Errors);
    }
}
