using System.Numerics;
using Corvane.Engine;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;

namespace Game.Scripts.Debugging;

/// <summary>The line-up: a column with a pair of every kind of unit, sparring on the spot.</summary>
/// <param name="xDist">From the middle to either unit of a pair.</param>
internal sealed class GameplayUnitDebugger(UnitDatabase unitDatabase, Func<BaseUnit> baseUnit, float xDist) : Component
{
    public const float FirstY = 75.3f;
    private const float Spacing = 20;

    protected override void OnEnable() => StartRoutine(LineUp());

    private static void Enlist(BaseUnit unit, PlayerSide side, BaseUnit opponent, UnitVisual visual)
    {
        unit.Setup(side, opponent, UnitStats.DebugInfinityUnitStats, visual, walletCoin: null, deathParticles: null);
        GameplayState.Instance.GetPlayerState(side).PlayerUnits.Add(unit);
    }

    private IEnumerator<Wait> LineUp()
    {
        yield return Wait.Seconds(0.2f);

        Node.DestroyChildren();
        foreach (var (row, visual) in unitDatabase.Units.Index())
        {
            var y = FirstY - row * Spacing;
            var (left, right) = (AddPinned(-xDist, y), AddPinned(xDist, y));
            Enlist(left, PlayerSide.Left, right, visual);
            Enlist(right, PlayerSide.Right, left, visual);
        }
        GameplayState.Instance.IsPlaying = true;
    }

    // Bodies know no height: left in the simulation, the whole column would jostle for one spot of ground.
    private BaseUnit AddPinned(float x, float y)
    {
        var unit = baseUnit();
        unit.UnitBody.Enabled = unit.UnitCollider.Enabled = false;
        Node.Add(unit.Node).Position = new Vector3(x, y, 0);
        return unit;
    }
}
