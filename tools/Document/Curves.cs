using Game.Scripts.Service;

namespace Corvane.Tools.Document;

/// <summary>The economy: how strength, prices and rewards grow with age, timeline and level.</summary>
internal static class Curves
{
    public const int Timelines = 21;
    public const int FoodLevels = 115;

    private static readonly int[] FirstTimelineFood = [31, 58, 76, 102, 124, 156];

    /// <summary>What a fighter, a ranged unit and a big one are worth, in food.</summary>
    public static IReadOnlyList<int> Worth { get; } = [3, 5, 10];

    /// <summary>Health, power and coins all grow by this much from one age to the next.</summary>
    public static double AgeScale(int age) => Math.Pow(3, age - 1);

    /// <summary>The factor of the enemy base's health, which the player is shown. The waves grow a little less.</summary>
    public static double Difficulty(int timeline) => 1 + 0.25 * Rung(timeline);

    /// <summary>The worth, in food, of all that the enemy sends in a battle.</summary>
    public static double EnemyFood(int timeline, int age) =>
        FirstTimelineFood[age - 1] * Math.Pow(Difficulty(timeline), 0.8);

    /// <summary>The factor of the seconds at which the waves start.</summary>
    public static double Haste(int timeline) => 1 - 0.015 * (timeline - 1);

    public static double BaseHealth(int age) => 40 * AgeScale(age);

    public static double BaseHealthPrice(int timeline, int age) => 20 * PriceScale(timeline, age);

    public static double UnitPrice(int timeline, int age, int slot) =>
        (slot == 1 ? 140 : 360) * PriceScale(timeline, age);

    public static double EvolutionPrice(int timeline, int age) => 850 * PriceScale(timeline, age);

    public static int FoodCost(int timeline, int slot) => (int)Math.Round(Worth[slot] * (1 + 0.25 * Lap(timeline)));

    public static double KillReward(int timeline, int age, int slot) =>
        6 * Worth[slot] * AgeScale(age) * (1 - 0.1 * Lap(timeline));

    /// <summary>It flattens where prices outrun any income, which keeps the fastest rate with every card in bounds.</summary>
    public static double FoodPerSecond(int level) => 0.7 + 0.05 * Math.Min(level, 48) + 0.01 * Math.Max(level - 48, 0);

    public static double FoodPrice(int level) => 12 * Math.Pow(1.25, level);

    private static double PriceScale(int timeline, int age) =>
        AgeScale(age) * (1 + 0.35 * (age - 1)) * (1 + 0.6 * Rung(timeline) + 0.8 * Lap(timeline));

    /// <summary>The timeline's place among the seven, from 0. Prices follow it, as the waves that pay for them do.</summary>
    private static int Rung(int timeline) => (timeline - 1) % TimelineService.DistinctTimelines;

    /// <summary>How often the seven timelines' waves have been gone through before.</summary>
    private static int Lap(int timeline) => (timeline - 1) / TimelineService.DistinctTimelines;
}
