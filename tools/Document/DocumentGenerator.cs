/*
 * Builds the whole configuration from AgeTable, CardTable, Curves, WaveTable and FixedRecords,
 * then prints it as JSON. Generate walks the tables and number ranges and hands each entry to a
 * row method, which asks the curves for its values and rounds them. ToText takes the finished
 * document and only lays it out. Nothing here keeps state or draws random numbers, so a difference
 * in the output comes from a changed table, curve or model. Timelines, ages and card levels count
 * from 1, unit slots from 0.
 */
using System.Globalization;
using Corvane.Engine.Storage;
using Game.Scripts.Art;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Tools.Document;

/// <summary>Spreads the tables and curves out into the configuration document.</summary>
internal static class DocumentGenerator
{
    /// <summary>
    /// Rows keep the order of their tables. Food and card progress start at level 0, hence the + 1
    /// that keeps the last level in: 115 food levels give 116 rows. Spawn rows stop at the distinct
    /// timelines because the waves repeat after them, while prices and rewards go on changing and
    /// need a row for each timeline.
    /// </summary>
    public static MetagameConfigData Generate() =>
        new()
        {
            AgeUnitStats = [.. AgeTable.Ages.Select(UnitRow)],
            TimelineStats = [.. EveryBattle(Curves.Timelines, EraRow)],
            AgeStats = [.. AgeTable.Ages.Select(AgeRow)],
            FoodProductionStats = [.. Enumerable.Range(0, Curves.FoodLevels + 1).Select(FoodRow)],
            CardStats = [.. CardTable.Cards.Select(CardRow)],
            SpawnStats = [.. EveryBattle(TimelineService.DistinctTimelines, SpawnRow)],
            CardSummonStats = [.. Enumerable.Range(1, CardTable.SummonLevels.Count).Select(SummonRow)],
            CardProgressStats = [.. Enumerable.Range(0, CardStatsModel.Levels + 1).Select(ProgressRow)],
            GlobalConfig = FixedRecords.Global,
            SkillsConfig = FixedRecords.Skills,
        };

    /// <summary>One row to a line, so that a change of balance makes a readable difference.</summary>
    public static string ToText(MetagameConfigData document)
    {
        // Going through the serializer and back gives names and values just as it writes them, so
        // that only the line breaks are decided here.
        var members = ((JObject)Json.Parse(Json.Write(document))!)
            .Properties()
            .Select(member => $"  \"{member.Name}\": {Value(member.Value)}");
        return $"{{\n{string.Join(",\n", members)}\n}}\n";

        // Only an array directly under the document is broken into lines. Its rows are objects and
        // go to the compact branch whole, with any array inside them, such as a card's Buffs. An
        // empty array also takes that branch and becomes [].
        static string Value(JToken value) =>
            value is JArray { Count: > 0 } rows
                ? $"[\n    {string.Join(",\n    ", rows.Select(Value))}\n  ]"
                : value.ToString(Formatting.None);
    }

    /// <summary>
    /// The ages run within each timeline: (1, 1), (1, 2) and so on, then (2, 1).
    /// </summary>
    private static IEnumerable<T> EveryBattle<T>(int timelines, Func<int, int, T> row) =>
        from timeline in Enumerable.Range(1, timelines)
        from age in Enumerable.Range(1, MetagamePlayer.AgesPerTimeline)
        select row(timeline, age);

    /// <summary>
    /// Needs three units in the order fighter, ranged, big, which is also the order of Curves.Worth
    /// and of the slots. A shorter list throws, and a different order would put stats beside
    /// another unit's price.
    /// </summary>
    private static AgeUnitStatsModel UnitRow(AgePlan age)
    {
        var (fighter, ranged, big) = (age.Units[0], age.Units[1], age.Units[2]);
        // Only health and power go through this; speed, size, range, delay and splash stay as
        // planned in every age. The age's place comes from looking up its name, not from its
        // position in the table. In third place the factor is 9, and a fighter's 26 health becomes
        // 234.
        float Scaled(float value) => (float)Math.Round(value * Curves.AgeScale(Ages.Named(age.Name).Age), 1);

        return new AgeUnitStatsModel
        {
            AgeName = age.Name,
            Unit1Name = fighter.Name,
            Unit1Health = Scaled(fighter.Health),
            Unit1MoveSpeed = fighter.Speed,
            Unit1Size = fighter.Size,
            Unit1Range = fighter.Range,
            Unit1ProjectileSpeed = fighter.Flight,
            Unit1FirstAttackDelay = fighter.Delay,
            Unit1AttackPower = Scaled(fighter.Power),
            Unit1AttackRadius = fighter.Splash,
            Unit1AoEMode = fighter.Mode.ToString(),
            Unit2Name = ranged.Name,
            Unit2Health = Scaled(ranged.Health),
            Unit2MoveSpeed = ranged.Speed,
            Unit2Size = ranged.Size,
            Unit2Range = ranged.Range,
            Unit2ProjectileSpeed = ranged.Flight,
            Unit2FirstAttackDelay = ranged.Delay,
            Unit2AttackPower = Scaled(ranged.Power),
            Unit2AttackRadius = ranged.Splash,
            Unit2AoEMode = ranged.Mode.ToString(),
            Unit3Name = big.Name,
            Unit3Health = Scaled(big.Health),
            Unit3MoveSpeed = big.Speed,
            Unit3Size = big.Size,
            Unit3Range = big.Range,
            Unit3ProjectileSpeed = big.Flight,
            Unit3FirstAttackDelay = big.Delay,
            Unit3AttackPower = Scaled(big.Power),
            Unit3AttackRadius = big.Splash,
            Unit3AoEMode = big.Mode.ToString(),
        };
    }

    /// <summary>
    /// Slots 0 to 2 fill the members numbered 1 to 3. Base health depends on the age alone, and the
    /// timeline comes in through Multiplier, 1.25 in timeline 2. Food costs skip Amount because the
    /// curve already rounds them to whole numbers.
    /// </summary>
    private static TimelineStatsModel EraRow(int timeline, int age) =>
        new()
        {
            Timeline = timeline,
            Age = age,
            AgeName = Ages.At(timeline, age).Name,
            Multiplier = (float)Math.Round(Curves.Difficulty(timeline), 2),
            BaseHealthInitialCost = Amount(Curves.BaseHealthPrice(timeline, age)),
            BaseHealth = Amount(Curves.BaseHealth(age)),
            Unit2Price = Amount(Curves.UnitPrice(timeline, age, slot: 1)),
            Unit3Price = Amount(Curves.UnitPrice(timeline, age, slot: 2)),
            Unit1FoodCost = Curves.FoodCost(timeline, slot: 0),
            Unit2FoodCost = Curves.FoodCost(timeline, slot: 1),
            Unit3FoodCost = Curves.FoodCost(timeline, slot: 2),
            PriceUnlockNextAge = Amount(Curves.EvolutionPrice(timeline, age)),
            RewardUnit1 = Amount(Curves.KillReward(timeline, age, slot: 0)),
            RewardUnit2 = Amount(Curves.KillReward(timeline, age, slot: 1)),
            RewardUnit3 = Amount(Curves.KillReward(timeline, age, slot: 2)),
        };

    private static AgeStatsModel AgeRow(AgePlan age) =>
        new()
        {
            AgeName = age.Name,
            Description = age.Description,
            TimeInit = age.From,
            TimeEnd = age.Until,
        };

    /// <summary>
    /// The price is text because it outgrows an int: at level 115 it is about 1.7 trillion. The "0"
    /// format writes out all its digits, without an exponent.
    /// </summary>
    private static FoodProductionStatsModel FoodRow(int level) =>
        new()
        {
            Level = level,
            FoodPerSecond = (float)Math.Round(Curves.FoodPerSecond(level), 3),
            PriceNextLevel = Tidy(Curves.FoodPrice(level)).ToString("0", CultureInfo.InvariantCulture),
        };

    private static SpawnStatsModel SpawnRow(int timeline, int age) =>
        new()
        {
            Timeline = timeline,
            Age = age,
            Delays = WaveTable.Script(timeline, age),
        };

    /// <summary>
    /// Buffs starts with level 1, so a level's bonuses are at index level - 1.
    /// </summary>
    private static CardStatsModel CardRow(CardPlan card) =>
        new()
        {
            Name = card.Name,
            Rarity = card.Rarity.ToString(),
            Description = card.Description,
            Buffs = [.. Enumerable.Range(1, CardStatsModel.Levels).Select(level => BuffAt(level, card.Percent))],
        };

    private static CardBuffStats BuffAt(int level, CardBuffStats first)
    {
        // Whole per cents times steps of a half need at most three decimals as a fraction, so the
        // rounding loses nothing: 3 per cent at level 2 is 0.045.
        float Grown(float percent) => (float)Math.Round(percent * CardTable.Strength(level) / 100, 3);
        return new(
            Grown(first.UnitHp),
            Grown(first.UnitDamage),
            Grown(first.FoodProduction),
            Grown(first.Coin),
            Grown(first.BaseHp)
        );
    }

    private static CardSummonStatsModel SummonRow(int level)
    {
        var row = CardTable.SummonLevels[level - 1];
        // Dividing by a float matters, as whole numbers would turn 85 / 100 into 0.
        return new CardSummonStatsModel
        {
            Level = level,
            SummonsToLevelUp = row.Until,
            Common = row.Common / 100f,
            Rare = row.Rare / 100f,
            Epic = row.Epic / 100f,
            Legendary = row.Legendary / 100f,
        };
    }

    private static CardProgressStatsModel ProgressRow(int level) =>
        new() { CardLevel = level, RequiredCopies = CardTable.RequiredCopies(level) };

    /// <summary>
    /// The cast from decimal throws when a value does not fit an int, rather than wrapping round.
    /// An evolution price of 3442.5, for timeline 1 and age 2, becomes 3400.
    /// </summary>
    private static int Amount(double value) => (int)Tidy(value);

    /// <summary>Two significant digits: prices read as chosen, not computed.</summary>
    private static decimal Tidy(double value) =>
        Math.Round(
            decimal.Parse(
                value.ToString("G2", CultureInfo.InvariantCulture),
                NumberStyles.Float,
                CultureInfo.InvariantCulture
            )
        );
}
