using System.Numerics;
using Corvane.Engine;
using Game.Scripts.Config;

namespace Game.Scripts.Gameplay;

/// <summary>Resolves one hit: on its main target alone, or spread over the units around that target.</summary>
internal static class AttackHelper
{
    /// <summary>A scattered hit is dealt a point at a time, or in this many pieces when it is stronger than that.</summary>
    private const float MostPieces = 1000;

    // Hits never nest, so one list serves them all and a hit allocates nothing. It is empty between hits.
    private static readonly List<IGameUnit> Victims = [];

    public static void DoAttack(IGameUnit mainTarget, UnitStats stats)
    {
        if (stats.AttackRadius == 0 || mainTarget is TowerUnit)
        {
            mainTarget.ApplyDamage(stats.AttackPower);
            return;
        }

        try
        {
            var (units, centre) = GetUnitsInRange(mainTarget, stats, Victims);
            if (stats.AoEMode == AoEMode.Randomized)
                Scatter(stats.AttackPower, units);
            else
                Spread(stats, units, centre);
        }
        finally
        {
            Victims.Clear();
        }
    }

    /// <summary>The units of the main target's side within the attack radius of it, the boundary included.</summary>
    /// <param name="units">An empty list to fill in place of a new one.</param>
    public static (List<IGameUnit> Units, Vector3 Centre) GetUnitsInRange(
        IGameUnit mainTarget,
        UnitStats stats,
        List<IGameUnit>? units = null
    )
    {
        units ??= [];
        var centre = mainTarget.GetPosition();
        var radiusSquared = stats.AttackRadius * stats.AttackRadius;
        foreach (var unit in GameplayState.Instance.GetPlayerState(mainTarget.Side).PlayerUnits)
        {
            if (Vector3.DistanceSquared(unit.GetPosition(), centre) <= radiusSquared)
                units.Add(unit);
        }
        return (units, centre);
    }

    private static void Spread(UnitStats stats, List<IGameUnit> units, Vector3 centre)
    {
        var power = stats.AttackPower;
        foreach (var unit in units)
        {
            var away = Vector3.Distance(unit.GetPosition(), centre) / stats.AttackRadius;
            unit.ApplyDamage(
                stats.AoEMode switch
                {
                    AoEMode.Constant => power,
                    AoEMode.Distributed => power / units.Count,
                    AoEMode.Linear => power * (1 - away),
                    AoEMode.Quad => power * (1 - away * away),
                    AoEMode.Cube => power * (1 - away * away * away),
                    AoEMode.Sqrt => power * (1 - MathF.Sqrt(away)),
                    _ => throw new ArgumentOutOfRangeException(nameof(stats), stats.AoEMode, "Unknown area mode."),
                }
            );
        }
    }

    private static void Scatter(float power, List<IGameUnit> units)
    {
        var piece = Math.Max(1, power / MostPieces);
        for (var budget = power; budget > 0 && units.Count > 0; )
        {
            var index = Host.Current.Random.Next(0, units.Count);
            if (!units[index].IsAlive)
            {
                units.RemoveAt(index);
                continue;
            }

            var damage = Math.Min(budget, piece);
            units[index].ApplyDamage(damage);
            budget -= damage;
        }
    }
}
