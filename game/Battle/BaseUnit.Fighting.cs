using System.Numerics;
using Corvane.Engine;
using Game.Scripts.Config;

namespace Game.Scripts.Gameplay;

// What a unit does in a physics step: it walks until its target is in reach, then strikes on a cadence.
internal sealed partial class BaseUnit
{
    /// <summary>The share of a swing that comes before its hit.</summary>
    private const float HitDelay = 8f / 15;
    private const float ExitTimeRatio = 0.75f;

    /// <summary>Height is ignored and depth counts half, so that a fight can be joined from the next lane.</summary>
    private static readonly Vector3 ReachWeights = new(1, 0, 0.5f);

    private Vector3 _targetDisplacement;

    /// <summary>Seconds to the next hit.</summary>
    private float _attackDelay;
    private float _attackDelayAdvantage;

    /// <summary>The place in the list of attack delays; -1 before the first hit.</summary>
    private int _attackDelayIndex;
    private float _animScale;

    /// <summary>The sign of x towards the opposing base.</summary>
    private int Forward => Side == PlayerSide.Left ? 1 : -1;

    protected override void OnPhysicsStep()
    {
        if (_defaultTarget is null)
            return;

        var step = Time.FixedStep;
        if (!IsAlive)
            _unitImage.SetAttacking(false, 1);
        else if (OwnState.IsFrozen())
            UnitBody.Velocity *= step;
        else if (OwnState.IsPushingBack())
            BePushedBack(step);
        else
            Engage(_target!, step);
    }

    private void BePushedBack(float step)
    {
        var push = ConfigService.MetagameConfigData.SkillsConfig.Push!;
        UnitBody.Velocity = new Vector3(-Forward * push.PushDistance * step / push.DurationSeconds, 0, 0);
        ApplyDamage(OwnState.PushBackDamage);
    }

    private void Engage(IGameUnit target, float step)
    {
        var position = GetPosition();
        var aim = target.GetPosition();
        // A base spans the road: each unit makes for it along its own lane.
        if (target == _defaultTarget)
            aim.Z = position.Z + _targetDisplacement.Z;

        var way = (aim - position) * ReachWeights;
        if (way.Length() <= Stats.Radius + target.GetRadius() + Stats.AttackDistance)
        {
            Hold(way, step);
            Attack(target, step);
        }
        else
        {
            LowerWeapon();
            Walk(way, position, step);
        }
    }

    private void Hold(Vector3 way, float step)
    {
        if (Stats.IsRanged || way.Z <= 0.01f)
        {
            UnitBody.Velocity *= step;
            return;
        }

        var sidestep = way with { X = way.X * 0.001f } + _targetDisplacement;
        UnitBody.Velocity = sidestep.Direction() * Stats.MoveSpeed * 5 * step;
    }

    private void Walk(Vector3 way, Vector3 position, float step)
    {
        var velocity = (way + _targetDisplacement).Direction() * Stats.MoveSpeed * 100 * step;
        if (_nextFriendlyUnit is not null)
        {
            var apart = new Vector3(0, 0, position.Z - _nextFriendlyUnit.GetPosition().Z);
            velocity += apart.Direction() * Stats.MoveSpeed * 0.5f;
        }
        UnitBody.Velocity = velocity;
    }

    private void LowerWeapon()
    {
        _unitImage.SetAttacking(false, 1);
        _attackDelayIndex = -1;
        _attackDelay = Stats.FirstAttackDelay + _attackDelayAdvantage;
        _animScale = Math.Min(Stats.FirstAttackDelay, 1);
    }

    private void Attack(IGameUnit target, float step)
    {
        _attackDelay -= step;
        if (_attackDelay <= 0)
        {
            _attackDelayIndex = (_attackDelayIndex + 1) % Stats.AttackDelays.Length;
            var delay = Stats.AttackDelays[_attackDelayIndex];
            // Added, not set: the overshoot carries over and the cadence does not drift.
            _attackDelay += delay + _attackDelayAdvantage;
            _animScale = Math.Min(delay, 1);

            if (Stats.IsRanged)
                RangedAttackProjectile(target);
            else
                AttackHelper.DoAttack(target, Stats);
            _unitImage.PlayHitSound();
        }

        _unitImage.SetAttacking(_attackDelay <= _animScale * HitDelay, _animScale * ExitTimeRatio);
    }

    private void RangedAttackProjectile(IGameUnit target)
    {
        var projectile = Projectiles.Take();
        projectile.Node.Position = _unitImage.Node.Position;
        projectile.Setup(target, this, Stats, _thrownWeapon);
    }
}
