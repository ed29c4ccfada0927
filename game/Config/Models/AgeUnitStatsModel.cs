/*
 * Holds the stats of an age's three units as flat properties and turns one set at a time into a
 * combat record. GetUnitStats picks the set by slot and takes the coin reward from the era, and
 * Create copies the values over, with GetAoEMode reading the area mode from its text. The record
 * itself is never changed, and each call builds a new result.
 */
using Corvane.Engine;

namespace Game.Scripts.Config;

/// <summary>The three units of an age.</summary>
internal sealed record AgeUnitStatsModel : ISaveModel
{
    /// <summary>
    /// The digit in a property's name is one more than the slot: GetUnitStats(0, era) reads the
    /// Unit1 properties and era.RewardUnit1.
    /// </summary>
    public string AgeName { get; init; } = "";
    public string Unit1Name { get; init; } = "";
    public string Unit2Name { get; init; } = "";
    public string Unit3Name { get; init; } = "";

    /// <summary>
    /// A number missing from the JSON stays 0 and reaches the combat record as 0.
    /// </summary>
    public float Unit1Health { get; init; }
    public float Unit1MoveSpeed { get; init; }
    public float Unit1Size { get; init; }
    public float Unit1Range { get; init; }
    public float Unit1ProjectileSpeed { get; init; }
    public float Unit1FirstAttackDelay { get; init; }
    public float Unit1AttackPower { get; init; }
    public float Unit1AttackRadius { get; init; }
    /// <summary>
    /// Kept as text and parsed only when a combat record is made, so an unknown mode is logged then
    /// and not when the document loads.
    /// </summary>
    public string Unit1AoEMode { get; init; } = "";

    public float Unit2Health { get; init; }
    public float Unit2MoveSpeed { get; init; }
    public float Unit2Size { get; init; }
    public float Unit2Range { get; init; }
    public float Unit2ProjectileSpeed { get; init; }
    public float Unit2FirstAttackDelay { get; init; }
    public float Unit2AttackPower { get; init; }
    public float Unit2AttackRadius { get; init; }
    public string Unit2AoEMode { get; init; } = "";

    public float Unit3Health { get; init; }
    public float Unit3MoveSpeed { get; init; }
    public float Unit3Size { get; init; }
    public float Unit3Range { get; init; }
    public float Unit3ProjectileSpeed { get; init; }
    public float Unit3FirstAttackDelay { get; init; }
    public float Unit3AttackPower { get; init; }
    public float Unit3AttackRadius { get; init; }
    public string Unit3AoEMode { get; init; } = "";

    /// <summary>A new combat record for slot 0, 1 or 2, which the caller owns; none for any other slot.</summary>
    public UnitStats? GetUnitStats(int index, TimelineStats era) =>
        index switch
        {
            0 => Create(
                Unit1Name,
                (Unit1Health, Unit1MoveSpeed, Unit1Size),
                (Unit1Range, Unit1ProjectileSpeed, Unit1FirstAttackDelay, Unit1AttackPower, Unit1AttackRadius),
                Unit1AoEMode,
                era.RewardUnit1
            ),
            1 => Create(
                Unit2Name,
                (Unit2Health, Unit2MoveSpeed, Unit2Size),
                (Unit2Range, Unit2ProjectileSpeed, Unit2FirstAttackDelay, Unit2AttackPower, Unit2AttackRadius),
                Unit2AoEMode,
                era.RewardUnit2
            ),
            2 => Create(
                Unit3Name,
                (Unit3Health, Unit3MoveSpeed, Unit3Size),
                (Unit3Range, Unit3ProjectileSpeed, Unit3FirstAttackDelay, Unit3AttackPower, Unit3AttackRadius),
                Unit3AoEMode,
                era.RewardUnit3
            ),
            _ => null,
        };

    /// <summary>
    /// Case doesn't matter, so "cube" and "Cube" give the same mode. Enum.TryParse also accepts a
    /// number written as text.
    /// </summary>
    public static AoEMode GetAoEMode(string text)
    {
        if (Enum.TryParse(text, ignoreCase: true, out AoEMode mode))
            return mode;

        // An unknown mode doesn't stop the unit from being made: it is logged and treated as Cube,
        // once for each record created.
        Log.Error("Could not parse AoEMode: " + text);
        return AoEMode.Cube;
    }

    /// <summary>
    /// The tuples are filled by position and hold only floats, so two values swapped at a call
    /// would still compile. Some names change on the way: Size becomes Radius and Range becomes
    /// AttackDistance. The one delay serves twice, as FirstAttackDelay and as the only entry of
    /// AttackDelays.
    /// </summary>
    private static UnitStats Create(
        string name,
        (float Health, float MoveSpeed, float Size) body,
        (float Range, float ProjectileSpeed, float Delay, float Power, float Radius) attack,
        string areaMode,
        int coins
    ) =>
        new()
        {
            Name = name,
            Health = body.Health,
            MoveSpeed = body.MoveSpeed,
            Radius = body.Size,
            AttackPower = attack.Power,
            AttackRadius = attack.Radius,
            AttackDistance = attack.Range,
            ProjectileSpeed = attack.ProjectileSpeed,
            FirstAttackDelay = attack.Delay,
            AttackDelays = [attack.Delay],
            CoinValue = coins,
            AoEMode = GetAoEMode(areaMode),
        };
}
