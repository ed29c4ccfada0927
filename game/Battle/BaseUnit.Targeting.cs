using System.Numerics;

namespace Game.Scripts.Gameplay;

// Choosing walks a whole army, so it is done every two seconds and when the chosen one dies, not at every step.
internal sealed partial class BaseUnit
{
    private const float TargetRefreshDelay = 2;

    // Kept, because a method group would make a new delegate each time it is hooked or unhooked.
    private readonly Action _selectTarget;
    private readonly Action _selectNextFriendlyUnit;

    private IGameUnit? _defaultTarget;
    private IGameUnit? _target;
    private IGameUnit? _nextFriendlyUnit;
    private float _targetRefreshTimer;

    public IGameUnit? Target => _target;

    /// <summary>Chooses the nearest opponent in front of their base, or the base when that is nearer.</summary>
    public void SelectTarget()
    {
        _target?.OnKilled -= _selectTarget;

        var nearest = _defaultTarget!;
        var position = GetPosition();
        var baseFront = Math.Abs(nearest.GetPosition().X) - nearest.GetRadius();
        var shortest = Vector3.DistanceSquared(position, nearest.GetPosition());
        foreach (var opponent in GameplayState.Instance.GetOpponentState(Side).PlayerUnits)
        {
            if (!opponent.IsAlive || opponent.IsDestroyed)
                continue;

            var there = opponent.GetPosition();
            var distance = Vector3.DistanceSquared(position, there);
            if (distance < shortest && Math.Abs(there.X) <= baseFront)
                (nearest, shortest) = (opponent, distance);
        }

        _target = nearest;
        _target.OnKilled += _selectTarget;
    }

    /// <summary>Chooses the nearest friend ahead, whose line this unit then keeps out of.</summary>
    public void SelectNextFriendlyUnit()
    {
        _nextFriendlyUnit?.OnKilled -= _selectNextFriendlyUnit;
        _nextFriendlyUnit = null;

        var x = GetPosition().X;
        var shortest = float.PositiveInfinity;
        foreach (var friend in OwnState.PlayerUnits)
        {
            if (!friend.IsAlive || friend.IsDestroyed)
                continue;

            var lead = (friend.GetPosition().X - x) * Forward;
            if (lead > 0 && lead < shortest)
                (_nextFriendlyUnit, shortest) = (friend, lead);
        }

        _nextFriendlyUnit?.OnKilled += _selectNextFriendlyUnit;
    }

    private void RefreshTargets()
    {
        _targetRefreshTimer -= Time.Delta;
        if (_targetRefreshTimer > 0 && _target is not null)
            return;

        _targetRefreshTimer = TargetRefreshDelay;
        SelectTarget();
        SelectNextFriendlyUnit();
    }
}
