/*
 * Builds a configuration document in code, which HeadlessGame serves as JSON unless its options
 * name another. Small is made once, by turning the same sequence of ages into parallel tables:
 * Units gives the combat figures, Prices the costs and rewards, and the rest is written inline.
 * Card fills Buffs with running sums, so a bonus of 0.5 per level becomes 0.5, 1, 1.5 and so on.
 * The With methods return a new document that shares the tables they do not replace, so they can
 * be chained, and Small can serve many tests.
 */
using Game.Scripts.Art;
using Game.Scripts.Config;

namespace Corvane.Headless;

/// <summary>A small configuration document of round numbers, so that rebalancing the game breaks no test.</summary>
internal static class TestDocument
{
    /// <summary>
    /// Must stay above Small: static initialisers run in the order they are written, and Small's
    /// would find null here. The query is lazy and runs again for each table, which yields matching
    /// rows in the same order as long as Ages.All stays the same.
    /// </summary>
    private static readonly IEnumerable<AgeEntry> Eras = Ages.All.Where(age => age.Set <= 2);

    /// <summary>Two timelines of six like ages. One enemy fighter comes after a second; both bases fall to a few hits.</summary>
    public static MetagameConfigData Small { get; } =
        new()
        {
            AgeUnitStats = [.. Eras.Select(Units)],
            TimelineStats = [.. Eras.Select(Prices)],
            AgeStats =
            [
                .. Eras.Select(age => new AgeStatsModel
                {
                    AgeName = age.Name,
                    Description = "An age.",
                    TimeInit = "1 AD",
                    TimeEnd = "2 AD",
                }),
            ],
            SpawnStats =
            [
                .. Eras.Select(age => new SpawnStatsModel
                {
                    Timeline = age.Set,
                    Age = age.Age,
                    Delays = "delay:1;unit1:1",
                }),
            ],
            FoodProductionStats =
            [
                .. Enumerable
                    .Range(0, 10)
                    .Select(level => new FoodProductionStatsModel
                    {
                        Level = level,
                        FoodPerSecond = 1 + level * 0.5f,
                        PriceNextLevel = $"{10 * (level + 1)}",
                    }),
            ],
            CardStats =
            [
                Card("Hardy", CardRarity.Common, new(UnitHp: 0.5f, 0, 0, 0, BaseHp: 0.5f)),
                Card("Fierce", CardRarity.Rare, new(0, UnitDamage: 0.5f, 0, 0, 0)),
                Card("Fruitful", CardRarity.Epic, new(0, 0, FoodProduction: 0.5f, 0, 0)),
                Card("Lucky", CardRarity.Legendary, new(0, 0, 0, Coin: 0.5f, 0)),
            ],
            CardSummonStats =
            [
                new()
                {
                    // The rarities of a row add up to 100: 70 + 30 here, 40 + 30 + 20 + 10 in the
                    // next. Epic and Legendary are set only at level 2, so a test that wants those
                    // cards cannot count on this row.
                    Level = 1,
                    SummonsToLevelUp = 10,
                    Common = 70,
                    Rare = 30,
                },
                new()
                {
                    Level = 2,
                    SummonsToLevelUp = 30,
                    Common = 40,
                    Rare = 30,
                    Epic = 20,
                    Legendary = 10,
                },
            ],
            CardProgressStats =
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(level => new CardProgressStatsModel { CardLevel = level, RequiredCopies = level + 1 }),
            ],
            GlobalConfig = new()
            {
                RvFoodMultiplier = 12,
                BaseHealthValueIncrementRate = 0.1f,
                BaseHealthPriceIncrementRate = 0.5f,
                InitialHC = 100,
                InitialSC = 7,
                SpeedUpConfig = new() { AvailableBattles = 2 },
                EnemyBaseMultiplier = 4,
                PityReward = 50,
                MinimumVersion = "1.0.0",
                DailyFoodRewards = 2,
            },
            SkillsConfig = new()
            {
                Freeze = new(FreezeSeconds: 2) { Cooldown = 1 },
                Shockwave = new(ProportionalDamage: 1, ShockwaveRange: 1) { Cooldown = 1 },
                Morale = new(DurationSeconds: 2, ProportionalIncrement: 2) { Cooldown = 1 },
                Push = new(ProportionalDamage: 1, PushDistance: 500, DurationSeconds: 1) { Cooldown = 1 },
                Recover = new(ProportionalRefund: 0.5f) { Cooldown = 1 },
            },
        };

    /// <summary>The same document with another spawn script for every battle.</summary>
    public static MetagameConfigData WithScript(this MetagameConfigData document, string script) =>
        document with
        {
            SpawnStats = [.. document.SpawnStats.Select(row => row with { Delays = script })],
        };

    /// <summary>
    /// Runs the change on each row of prices, one per age, and keeps their order. To alter a single
    /// age, the change has to look at the row's Timeline and Age and hand the others back as they
    /// came. Health, range and attack of the units lie in AgeUnitStats, which this does not touch.
    /// </summary>
    public static MetagameConfigData WithEras(
        this MetagameConfigData document,
        Func<TimelineStatsModel, TimelineStatsModel> change
    ) => document with { TimelineStats = [.. document.TimelineStats.Select(change)] };

    /// <summary>
    /// The change receives the block that belongs to the given document, so it should return a
    /// copy; writing into it would alter Small for whatever test comes next.
    /// </summary>
    public static MetagameConfigData WithGlobal(
        this MetagameConfigData document,
        Func<GlobalConfigModel, GlobalConfigModel> change
    ) => document with { GlobalConfig = change(document.GlobalConfig) };

    /// <summary>
    /// Only AgeName differs between ages, so a battle has the same unit figures in each. Before
    /// buffs, a Fighter's 10 health lasts two hits of 5, a Shooter's 6 lasts two hits of 3, and a
    /// Brute's 10 fells either at once. The Shooter alone has a long range and a projectile speed,
    /// the Brute alone an attack radius and the Linear mode.
    /// </summary>
    private static AgeUnitStatsModel Units(AgeEntry age) =>
        // csharpier-ignore
        new()
        {
            AgeName = age.Name,
            Unit1Name = "Fighter",
            Unit2Name = "Shooter",
            Unit3Name = "Brute",
            Unit1Health = 10,
            Unit1MoveSpeed = 5,
            Unit1Size = 4,
            Unit1Range = 7,
            Unit1FirstAttackDelay = 1,
            Unit1AttackPower = 5,
            Unit1AoEMode = "Constant",
            Unit2Health = 6,
            Unit2MoveSpeed = 5,
            Unit2Size = 4,
            Unit2Range = 40,
            Unit2ProjectileSpeed = 10,
            Unit2FirstAttackDelay = 1,
            Unit2AttackPower = 3,
            Unit2AoEMode = "Constant",
            Unit3Health = 40,
            Unit3MoveSpeed = 4,
            Unit3Size = 7,
            Unit3Range = 7,
            Unit3FirstAttackDelay = 2,
            Unit3AttackPower = 10,
            Unit3AttackRadius = 10,
            Unit3AoEMode = "Linear",
        };

    /// <summary>
    /// Costs and rewards are alike in each age and the multiplier is 1, so tests can expect the
    /// figures as written. At food level 0, which yields 1 a second, the units cost 3, 5 and 9
    /// seconds of food; at level 2, with 1 + 2 * 0.5 = 2 a second, half of that.
    /// </summary>
    private static TimelineStatsModel Prices(AgeEntry age) =>
        // csharpier-ignore
        new()
        {
            Timeline = age.Set,
            Age = age.Age,
            AgeName = age.Name,
            Multiplier = 1,
            BaseHealth = 10,
            BaseHealthInitialCost = 20,
            Unit2Price = 100,
            Unit3Price = 200,
            PriceUnlockNextAge = 1000,
            Unit1FoodCost = 3,
            Unit2FoodCost = 5,
            Unit3FoodCost = 9,
            RewardUnit1 = 2,
            RewardUnit2 = 3,
            RewardUnit3 = 6,
        };

    /// <param name="perLevel">What each level adds.</param>
    private static CardStatsModel Card(string name, CardRarity rarity, CardBuffStats perLevel) =>
        new()
        {
            Name = name,
            Rarity = rarity.ToString(),
            Description = "A card.",
            Buffs =
            [
                .. Enumerable
                    .Range(1, CardStatsModel.Levels)
                    .Select(level => Enumerable.Repeat(perLevel, level).Aggregate((a, b) => a + b)),
            ],
        };
}
