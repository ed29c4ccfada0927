using System.Numerics;
using Corvane.Engine;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Debugging;

/// <summary>A unit with its size, its reach and the area of its hit marked on the ground.</summary>
internal sealed class DebugBaseUnit(BaseUnit baseUnit) : Component
{
    /// <summary>The scale at which a circle marker has a radius of 1.</summary>
    public const float CircleScale = 3.9f;

    /// <summary>The scale at which the square marker has a side of 1.</summary>
    public const float SquareScale = 0.39f;

    public required Node CircUnitRadius { get; init; }
    public required Node SqrUnitAttackDistance { get; init; }
    public required Node CircUnitAttackAoE50 { get; init; }
    public required Node CircUnitAttackAoE100 { get; init; }

    /// <summary>The share of the attack radius at which an area hit still deals half its power.</summary>
    public static float GetAoE50Percent(UnitStats stats) =>
        stats.AoEMode switch
        {
            AoEMode.Constant or AoEMode.Distributed or AoEMode.Randomized => 1,
            AoEMode.Linear => 0.5f,
            AoEMode.Quad => 0.70710677f,
            AoEMode.Cube => 0.7937005f,
            AoEMode.Sqrt => 0.25f,
            _ => throw new ArgumentOutOfRangeException(nameof(stats), stats.AoEMode, null),
        };

    public void Setup(
        PlayerSide side,
        IGameUnit defaultTarget,
        UnitStats stats,
        UnitVisual visual,
        MatchCoinsCollectedController? walletCoin
    )
    {
        baseUnit.Setup(side, defaultTarget, stats, visual, walletCoin, deathParticles: null);

        var (radius, reach) = (stats.Radius, stats.AttackDistance);
        var area = new Vector3(stats.AttackRadius, stats.AttackRadius, 1) * CircleScale;
        Mark(CircUnitRadius, 0, new Vector3(radius, radius, 1) * CircleScale);
        Mark(SqrUnitAttackDistance, radius + reach / 2, new Vector3(reach, 1, 1) * SquareScale);
        Mark(CircUnitAttackAoE100, radius + reach, area);
        Mark(CircUnitAttackAoE50, radius + reach, area * GetAoE50Percent(stats));
    }

    private void Mark(Node marker, float ahead, Vector3 scale)
    {
        marker.Position = Node.Position + Vector3.UnitX * ahead;
        marker.LocalScale = scale;
    }
}
