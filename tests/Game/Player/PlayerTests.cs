/*
 * Checks the player's balances, purchases, health growth, daily counters and feature unlocks
 * against one small config document. Each test builds its own PlayerFixture from that document, or
 * from a changed copy, sets properties on the player and reads back balances, events or stored
 * preferences. Where stored text could depend on the culture, a CultureScope is opened before the
 * fixture.
 */
using System.Numerics;
using Game.Scripts.Config;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Player;

public sealed class PlayerTests
{
    /// <summary>
    /// One record instance serves all the tests; a test that needs other values makes a copy using
    /// "with". The food price is 10 to the power of 20, beyond the range of a long, so it is
    /// written as text.
    /// </summary>
    private static readonly MetagameConfigData Document = new()
    {
        TimelineStats =
        [
            new()
            {
                Timeline = 1,
                Age = 1,
                BaseHealth = 100,
                BaseHealthInitialCost = 50,
            },
        ],
        FoodProductionStats = [new() { Level = 0, PriceNextLevel = "100000000000000000000" }],
    };

    [Fact]
    public void Coins_are_stored_as_text_and_only_a_gain_is_announced_as_one()
    {
        // Swedish formatting may write a minus sign that is not the ASCII hyphen, so the stored
        // "-5" shows that the current culture is not used.
        using var culture = new CultureScope("sv-SE");
        using var test = new PlayerFixture(Document);
        var events = new List<string>();
        test.Player.OnSoftCurrencyChange += balance => events.Add(FormattableString.Invariant($"now {balance}"));
        test.Player.OnAddSoftCurrency += gain => events.Add($"gained {gain}");

        // From 0, the steps are +10, +15, 0 and -30. Each assignment raises the balance event,
        // even the repeated 25, but only the first two raise the gain event, which carries the
        // difference and not the balance.
        foreach (var balance in new[] { 10, 25, 25, -5 })
            test.Player.SoftCurrencies = balance;

        Assert.Equal(["now 10", "gained 10", "now 25", "gained 15", "now 25", "now -5"], events);
        Assert.Equal("-5", test.Host.Preferences.GetString("player_local_soft_currencies"));
    }

    [Fact]
    public void Gems_stop_at_the_largest_balance()
    {
        using var test = new PlayerFixture(Document);
        test.Player.HardCurrencies = 5;

        // 5 plus long.MaxValue overflows even a long, so clamping after a plain 64-bit addition
        // would come too late.
        test.Player.AddHardCurrencies(long.MaxValue);

        Assert.Equal(int.MaxValue, test.Player.HardCurrencies);
    }

    [Fact]
    public void A_purchase_is_made_whole_or_refused_whole()
    {
        using var test = new PlayerFixture(Document);
        var player = test.Player;
        // One coin short of the health price of 50, so each of the three purchases has to fail and
        // leave the balance, both levels and the unit as they were.
        player.SoftCurrencies = 49;
        Assert.Equal("Not enough SC to purchase next health", Refusal(player.BuyNextHealth));
        Assert.Equal("Not enough SC to purchase next food", Refusal(player.BuyNextFood));
        Assert.Equal("Player doesn't have SC to buy Unit", Refusal(() => player.BuyUnit(2, 50)));
        Assert.Equal((49, 0, 0, false), State());

        // Pays for food, health and the unit with 5 left over: 65 - 50 - 10 = 5 once the 10 to the
        // power of 20 for food is gone.
        player.SoftCurrencies = BigInteger.Pow(10, 20) + 65;
        player.BuyNextFood();
        player.BuyNextHealth();
        player.BuyUnit(2, 10);
        // The 5 coins left would cover a price of 1, so this refusal comes from the unit being
        // owned already.
        Assert.EndsWith("Tried to buy index: 2", Refusal(() => player.BuyUnit(2, 1)));
        Assert.Equal((5, 1, 1, true), State());

        static string Refusal(Action purchase) => Assert.Throws<InvalidOperationException>(purchase).Message;
        (BigInteger, int, int, bool) State() =>
            (player.SoftCurrencies, player.FoodLevel, player.HealthLevel, player.SecondUnitUnlocked);
    }

    /// <summary>
    /// With a rate of 0.1, health goes 100, 110, 121. With a rate of 0 each level still adds one,
    /// so level 2 gives 102. The last two rows go past the range of an int and must stop at its
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, 110)]
    [InlineData(0.1f, 2, 121)]
    [InlineData(0, 2, 102)]
    [InlineData(0.1f, 100_000, int.MaxValue)]
    [InlineData(0, int.MaxValue, int.MaxValue)]
    public void Base_health_compounds_gains_at_least_one_a_level_and_never_wraps(float rate, int level, int health)
    {
        using var test = new PlayerFixture(
            Document with
            {
                GlobalConfig = new() { BaseHealthValueIncrementRate = rate },
            }
        );

        Assert.Equal(health, test.Player.CalculateHealthForLevel(level));
    }

    /// <summary>
    /// The Thai culture uses the Buddhist calendar, in which 2030 is 2573. The stored text
    /// therefore follows the culture, and the counter has to be read back under the same one.
    /// </summary>
    [Theory]
    [InlineData("en-US", "3/14/2030:2")]
    [InlineData("th-TH", "14/3/2573:2")]
    public void Daily_counters_last_until_local_midnight(string cultureName, string stored)
    {
        using var culture = new CultureScope(cultureName);
        using var test = new PlayerFixture(Document);
        var player = test.Player;
        test.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(11), null, null));
        (player.FoodRewardAdsWatchedToday, player.FoodRewardAdsNotificationScheduled) = (2, true);
        Assert.Equal(stored, test.Host.Preferences.GetString("player_local_food_rewarded_ads_watched"));

        // 59 minutes stay within the local day and 61 in total pass midnight, which is the
        // player's own at UTC+11 and not that of UTC.
        test.Clock.Advance(TimeSpan.FromMinutes(59));
        Assert.Equal((2, true), (player.FoodRewardAdsWatchedToday, player.FoodRewardAdsNotificationScheduled));

        test.Clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal((0, false), (player.FoodRewardAdsWatchedToday, player.FoodRewardAdsNotificationScheduled));
    }

    [Theory]
    [InlineData(0, "Open")]
    [InlineData(1, "Open Upgrades")]
    [InlineData(2, "Open Upgrades FoodRewardedAd")]
    [InlineData(
        3,
        "Open Upgrades Cards Shop CardSummoning DailyQuests HardCurrencies FoodRewardedAd SpeedupRewardedAd PauseButton"
    )]
    public void Features_open_by_the_number_of_battles(int battles, string open)
    {
        using var test = new PlayerFixture(Document);
        test.Player.TotalBattleCount = battles;

        // Enum.GetValues sorts by the underlying value, so the expected names stand in that order
        // and not in the order of unlocking.
        Assert.Equal(open, string.Join(' ', Enum.GetValues<FeatureFlag>().Where(feature => feature.IsUnlocked())));
    }
}
