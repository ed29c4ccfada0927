namespace Corvane.Tools.Document;

/// <summary>The economy: how strength, prices and rewards grow with age, timeline and level.</summary>
internal static class Curves
{
    public const int Timelines = 21;
    public const int FoodLevels = 160;

    /// <summary>Health, power and coins all grow by this much from one age to the next.</summary>
    public static double AgeScale(int age) => Math.Pow(3, age - 1);

    public static double WaveStrength(int timeline, int age) => (0.85 + 0.15 * age) * (0.85 + 0.15 * timeline);

    /// <summary>A factor of the enemy base's health.</summary>
    public static double Multiplier(int timeline) => 1 + 0.25 * ((timeline - 1) % 7);

    public static double BaseHealth(int age) => 30 * AgeScale(age);

    public static double BaseHealthPrice(int timeline, int age) => 12 * PriceScale(timeline, age);

    public static double UnitPrice(int timeline, int age, int slot) =>
        (slot == 1 ? 120 : 400) * PriceScale(timeline, age);

    public static double EvolutionPrice(int timeline, int age) => 1000 * PriceScale(timeline, age);

    public static int FoodCost(int timeline, int age, int slot) =>
        (int)Math.Round(SlotWorth(slot) * (1 + 0.15 * (age - 1)) * (1 + 0.15 * ((timeline - 1) / 7)));

    public static double KillReward(int timeline, int age, int slot) =>
        4 * SlotWorth(slot) * AgeScale(age) * (1 - 0.1 * ((timeline - 1) / 7));

    public static double FoodPerSecond(int level) =>
        0.42 + 0.03 * Math.Min(level, 40) + 0.005 * Math.Max(level - 40, 0);

    public static double FoodPrice(int level) => 10 * Math.Pow(1.22, level);

    private static double PriceScale(int timeline, int age) => AgeScale(age) * (1 + 0.2 * (timeline - 1));

    private static int SlotWorth(int slot) =>
        slot switch
        {
            0 => 3,
            1 => 5,
            _ => 9,
        };
}
