using Corvane.Engine;
using Game.Scripts.Config;
using Game.Scripts.Service;

namespace Game.Scripts.Gameplay;

/// <summary>One side of a battle: its living units, its food, and what skills have done to it.</summary>
internal sealed class PlayerState
{
    /// <summary>The living units, in the order they were spawned.</summary>
    public List<BaseUnit> PlayerUnits { get; } = [];
    public List<UnitStatsBoost> Boosts { get; } = [];

    /// <summary>Seconds left. Like <see cref="PushBackTime"/> it may end below zero.</summary>
    public float FreezeTime { get; set; }
    public float PushBackTime { get; set; }

    /// <summary>What each unit takes per physics step while it is pushed back.</summary>
    public float PushBackDamage { get; set; }
    public int FoodAmount { get; set; }

    // A skill is offered only with its record, which a document from the cache lacks.
    private static SkillsConfigModel Skills => ConfigService.MetagameConfigData.SkillsConfig;

    public void Update(float dt)
    {
        if (IsFrozen())
            FreezeTime -= dt;
        if (IsPushingBack())
            PushBackTime -= dt;

        foreach (var boost in Boosts)
        {
            boost.Update(dt);
            if (!boost.IsActive)
                Expire(boost);
        }
        Boosts.RemoveAll(static boost => !boost.IsActive);
    }

    public void Clear()
    {
        PlayerUnits.Clear();
        FreezeTime = 0;
        PushBackTime = 0;
        FoodAmount = 0;
    }

    public bool IsFrozen() => FreezeTime > 0;

    public bool IsPushingBack() => PushBackTime > 0;

    public void ApplyFreeze() => FreezeTime = Skills.Freeze!.FreezeSeconds;

    public void ApplyPushBack()
    {
        var power = new AgeUnitService().GetOwnedAgeConfig().Unit1AttackPower;
        PushBackTime = Skills.Push!.DurationSeconds;
        PushBackDamage = power * Skills.Push.ProportionalDamage * (PushBackTime * Host.Current.Time.FixedStep);
    }

    public void ApplyMoraleBoost()
    {
        var morale = Skills.Morale!;
        var factors = new UnitStats
        {
            Health = morale.ProportionalIncrement,
            AttackPower = morale.ProportionalIncrement,
        };
        var boost = new UnitStatsBoost(morale.DurationSeconds, factors);
        foreach (var unit in PlayerUnits)
        {
            var before = unit.Stats.Health;
            boost.ApplyBoost(unit.Stats);
            unit.CurrentHealth += unit.Stats.Health - before;
        }
        Boosts.Add(boost);
    }

    public void ApplyRecoverUnits()
    {
        var spent = 0;
        while (PlayerUnits is [.., var last])
        {
            spent += last.Stats.FoodCost;
            last.Kill();
        }
        FoodAmount += (int)(Skills.Recover!.ProportionalRefund * spent);
    }

    private void Expire(UnitStatsBoost boost)
    {
        foreach (var unit in PlayerUnits)
        {
            var before = unit.Stats.Health;
            boost.RemoveBoost(unit.Stats);
            // The end of a boost never kills.
            unit.CurrentHealth = Math.Max(1, unit.CurrentHealth + unit.Stats.Health - before);
        }
    }
}
