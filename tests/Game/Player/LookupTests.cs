/*
 * Checks the services that look up prices, eras, units, cards and summon levels in the
 * configuration document. Each test creates a PlayerFixture over the shared Document and sets the
 * player's progress on it. The services are created without being handed that player or document,
 * so the fixture must come first. Expected values are worked out from the few rows of Document, so
 * changing a row can break several tests.
 */
using Game.Scripts.Config;
using Game.Scripts.Service;

namespace Corvane.Tests.Game.Player;

public sealed class LookupTests
{
    private static readonly MetagameConfigData Document = new()
    {
        GlobalConfig = new() { EnemyBaseMultiplier = 2, BaseHealthPriceIncrementRate = 0.5f },
        TimelineStats =
        [
            new()
            {
                // Age 1 serves the price and overflow test: a first price of 50, and a base health
                // that its multiplier takes past the range of int.
                Timeline = 1,
                Age = 1,
                BaseHealthInitialCost = 50,
                Multiplier = 9,
                BaseHealth = int.MaxValue,
            },
            new()
            {
                Timeline = 1,
                Age = 6,
                AgeName = "Old",
                Multiplier = 1.5f,
                BaseHealth = 1000,
            },
            new()
            {
                Timeline = 8,
                Age = 6,
                AgeName = "New",
                RewardUnit2 = 77,
            },
        ],
        SpawnStats =
        [
            new() { Timeline = 1, Age = 1 },
            new()
            {
                Timeline = 1,
                Age = 6,
                TowerHealth = 5,
                Delays = "a;;b;",
            },
        ],
        AgeUnitStats =
        [
            new() { AgeName = "Old" },
            new()
            {
                AgeName = "New",
                Unit2FirstAttackDelay = 2,
                Unit2AoEMode = "quad",
            },
        ],
        CardStats = [Card("Owned", 0.25f), Card("Also owned", 0.5f), Card("Not owned", 64)],
        CardProgressStats =
        [
            new() { CardLevel = 0, RequiredCopies = 1 },
            new() { CardLevel = 1, RequiredCopies = 3 },
            new() { CardLevel = 2 },
        ],
        CardSummonStats =
        [
            new() { Level = 1, SummonsToLevelUp = 10 },
            new() { Level = 2, SummonsToLevelUp = 30 },
            new() { Level = 3 },
        ],
    };

    [Fact]
    public void Timeline_8_repeats_the_first_ones_waves_and_base_but_has_its_own_units()
    {
        using var test = new PlayerFixture(Document);
        (test.Player.Timeline, test.Player.OwnedAge, test.Player.BattleAgeWon) = (8, 6, 7);

        // BattleAgeWon is 7, past the sixth and last age, and the lookups must still land on age
        // 6.
        var spawn = new TimelineService().GetSpawnStats();
        var (units, era) = (
            new AgeUnitService().GetEnemyAgeConfig(),
            new TimelineService().GetBattleAgeTimelineConfig()
        );
        var ranged = units.GetUnitStats(1, era)!;

        // Base health 1000 times 1.5, both from timeline 1, age 6, times the EnemyBaseMultiplier
        // of 2; the 5 in the spawn row is not used.
        Assert.Equal(3000, spawn.TowerHealth);
        // Empty parts are kept, the one after the last semicolon too.
        Assert.Equal(["a", "", "b", ""], spawn.Delays);
        // The second unit takes its coins from the era row of timeline 8 and its attack values
        // from the row named New, where quad is read regardless of case.
        Assert.Equal((77, AoEMode.Quad, 2), (ranged.CoinValue, ranged.AoEMode, Assert.Single(ranged.AttackDelays)));
        Assert.Null(new AgeUnitService().GetNextAgeConfig());
        Assert.Null(units.GetUnitStats(3, era));
        // The first unit has no mode in the document, so it falls back to Cube and logs the error
        // expected below.
        Assert.Equal(AoEMode.Cube, units.GetUnitStats(0, era)!.AoEMode);
        test.Console.ExpectError("Could not parse AoEMode: ");
    }

    [Fact]
    public void Prices_round_up_and_nothing_overflows()
    {
        using var test = new PlayerFixture(Document);
        var health = new HealthService(new TimelineService());
        Assert.Equal(50, health.GetNextPrice());

        test.Player.HealthLevel = 2;
        // 50 times 1.5 times 1.5 is 112.5, which rounds up.
        Assert.Equal(113, health.GetNextPrice());

        // The price must grow past the range of long without wrapping, while the tower's health
        // stops at int.MaxValue.
        test.Player.HealthLevel = 100_000;
        Assert.True(health.GetNextPrice() > long.MaxValue);
        Assert.Equal(int.MaxValue, new TimelineService().GetSpawnStats().TowerHealth);
    }

    [Fact]
    public void Only_owned_cards_add_their_levels_bonuses_and_the_sum_allocates_nothing()
    {
        using var test = new PlayerFixture(Document);
        var boosts = new CardBoostService();
        // Besides covering a player without cards, this call comes before the measurement, so what
        // a first call allocates once is not counted.
        Assert.Equal(default, boosts.GetTotalOwnedBoost());
        test.Player.SetCardLevelProgress("Owned", 1);
        test.Player.SetCardLevelProgress("Also owned", 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var total = boosts.GetTotalOwnedBoost();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 0.25 times level 1 plus 0.5 times level 30 is 15.25; the card that is not owned adds
        // nothing.
        Assert.Equal(new CardBuffStats(0, 0, 0, Coin: 15.25f, 0), total);
    }

    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 3, true)]
    [InlineData(2, 99, false)]
    public void A_card_can_be_upgraded_with_enough_copies_below_the_highest_level(int level, int copies, bool available)
    {
        using var test = new PlayerFixture(Document);
        // MaxLevel is static, so it is set here to match the last row of CardProgressStats; at
        // that level even 99 copies are not enough.
        CardProgressService.MaxLevel = 2;
        test.Player.SetCardLevelProgress("Also owned", level);
        test.Player.SetCardUnretrievedProgress("Also owned", copies);

        Assert.Equal(available, new CardProgressService().HasAnyUpgradeAvailable());
    }

    /// <summary>
    /// At 9 cards there is no previous level, the tenth reaches level 2, and the last row, which
    /// has no threshold, takes even 5000.
    /// </summary>
    [Theory]
    [InlineData(9, null, 1)]
    [InlineData(10, 1, 2)]
    [InlineData(29, 1, 2)]
    [InlineData(5000, 2, 3)]
    public void The_summon_level_follows_the_cards_summoned(int summoned, int? previous, int current)
    {
        using var test = new PlayerFixture(Document);
        test.Player.SpawnedCardsAmount = summoned;

        var levels = new CardSummonStatsService().GetLastAndCurrentStats();

        Assert.Equal((previous, current), (levels.Previous?.Level, levels.Current.Level));
    }

    /// <summary>
    /// Level n gives n times coinsPerLevel, for levels 1 to 30. The quarters and halves used above
    /// are exact in binary, so their sum can be compared for equality.
    /// </summary>
    private static CardStatsModel Card(string name, float coinsPerLevel) =>
        new()
        {
            Name = name,
            Rarity = "Rare",
            Buffs = [.. Enumerable.Range(1, 30).Select(level => new CardBuffStats(0, 0, 0, level * coinsPerLevel, 0))],
        };
}
