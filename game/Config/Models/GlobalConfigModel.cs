namespace Game.Scripts.Config;

internal sealed record GlobalConfigModel : ISaveModel
{
    /// <summary>The rewarded food ad gives this many seconds of food production.</summary>
    public float RvFoodMultiplier { get; init; }
    public float BaseHealthValueIncrementRate { get; init; }
    public float BaseHealthPriceIncrementRate { get; init; }
    public string iOSStoreLink { get; init; } = "";
    public string AndroidStoreLink { get; init; } = "";
    public string DiscordLink { get; init; } = "";
    public string FacebookLink { get; init; } = "";
    public string RedditLink { get; init; } = "";
    public string TwitterLink { get; init; } = "";
    public int InitialHC { get; init; }
    public int InitialSC { get; init; }
    public SpeedUpConfig SpeedUpConfig { get; init; } = new();
    public int EnemyBaseMultiplier { get; init; }

    /// <summary>The least a lost battle pays.</summary>
    public int PityReward { get; init; }
    public string MinimumVersion { get; init; } = "";
    public int DailyFoodRewards { get; init; }
}

/// <summary>How long a rewarded speed-up lasts.</summary>
internal sealed record SpeedUpConfig : ISaveModel
{
    public float AvailableSeconds { get; init; }
    public int AvailableBattles { get; init; }
}
