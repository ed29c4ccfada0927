namespace Game.Scripts.Config;

/// <summary>One age of one timeline: its prices, food costs and the coins its units drop.</summary>
internal sealed record TimelineStatsModel : ISaveModel
{
    public int Timeline { get; init; }
    public int Age { get; init; }
    public string AgeName { get; init; } = "";

    /// <summary>The strength of the era: a factor of the enemy base's health.</summary>
    public float Multiplier { get; init; }
    public int BaseHealthInitialCost { get; init; }
    public int BaseHealth { get; init; }
    public int Unit2Price { get; init; }
    public int Unit3Price { get; init; }
    public int Unit1FoodCost { get; init; }
    public int Unit2FoodCost { get; init; }
    public int Unit3FoodCost { get; init; }
    public int PriceUnlockNextAge { get; init; }
    public int RewardElixir { get; init; }
    public int RewardRunes { get; init; }
    public int RewardUnit1 { get; init; }
    public int RewardUnit2 { get; init; }
    public int RewardUnit3 { get; init; }
    public int RewardTower { get; init; }
}
