namespace Game.Scripts.Config;

/// <summary>How an attack's power is shared among the units in its radius.</summary>
internal enum AoEMode
{
    Constant,
    Distributed,
    Randomized,
    Linear,
    Quad,
    Cube,
    Sqrt,
}

/// <summary>One unit's combat record. Each unit has its own, which bonuses and boosts change in place.</summary>
internal sealed class UnitStats
{
    /// <summary>A sparring partner for the debug scenes: it cannot die and barely hurts.</summary>
    public static UnitStats DebugInfinityUnitStats { get; } =
        new()
        {
            Name = "Titan Debug Unit",
            Health = float.MaxValue,
            MoveSpeed = 5,
            Radius = 8,
            AttackPower = 0.1f,
            AttackRadius = 1,
            AttackDistance = float.MaxValue,
            ProjectileSpeed = 1,
            FirstAttackDelay = 1,
            AttackDelays = [1],
            CoinValue = 1,
            AoEMode = AoEMode.Cube,
        };

    public string Name { get; set; } = "";
    public float Health { get; set; }
    public float MoveSpeed { get; set; }
    public float Radius { get; set; }
    public float AttackPower { get; set; }
    public float AttackRadius { get; set; }
    public float AttackDistance { get; set; }
    public float ProjectileSpeed { get; set; }
    public float FirstAttackDelay { get; set; }

    /// <summary>The seconds between later attacks, used in turn and then from the start again.</summary>
    public float[] AttackDelays { get; set; } = [];
    public int CoinValue { get; set; }
    public int FoodCost { get; set; }
    public AoEMode AoEMode { get; set; }

    public bool IsRanged => ProjectileSpeed > 0;

    public UnitStats ApplyBuff(CardBuffStats buff)
    {
        Health *= 1 + buff.UnitHp;
        AttackPower *= 1 + buff.UnitDamage;
        return this;
    }
}
