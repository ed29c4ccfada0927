namespace Game.Scripts.Config;

/// <summary>How the evolution screens present an age.</summary>
internal sealed record AgeStatsModel : ISaveModel
{
    public string AgeName { get; init; } = "";
    public string Description { get; init; } = "";
    public string TimeInit { get; init; } = "";
    public string TimeEnd { get; init; } = "";
}

/// <summary>Carried by the document but not read: the daily quests are fixed in the game.</summary>
internal sealed record DailyMissionStatsModel : ISaveModel
{
    public string Name { get; init; } = "";
    public int Reward { get; init; }
}

internal sealed record FoodProductionStatsModel : ISaveModel
{
    public int Level { get; init; }
    public float FoodPerSecond { get; init; }

    /// <summary>A decimal integer of any size.</summary>
    public string PriceNextLevel { get; init; } = "";
}

internal sealed record SpawnStatsModel : ISaveModel
{
    public int Timeline { get; init; }
    public int Age { get; init; }
    public int RewardedFood { get; init; }
    public int TowerHealth { get; init; }

    /// <summary>The enemy's spawn script: rules separated by ";".</summary>
    public string Delays { get; init; } = "";
}

internal sealed record CardSummonStatsModel : ISaveModel
{
    public int Level { get; init; }

    /// <summary>The level applies while fewer cards than this have been summoned in all.</summary>
    public int SummonsToLevelUp { get; init; }
    public float Common { get; init; }
    public float Rare { get; init; }
    public float Epic { get; init; }
    public float Legendary { get; init; }
}

internal sealed record CardProgressStatsModel : ISaveModel
{
    public int CardLevel { get; init; }

    /// <summary>Spare copies needed to go from this level to the next.</summary>
    public int RequiredCopies { get; init; }
}
