using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.World;
using Game.Scripts.Config;

namespace Game.Scripts.Gameplay;

/// <summary>A shot that homes on its target. It lands whatever becomes of its launcher or its target meanwhile.</summary>
internal sealed class BaseProjectile : Component
{
    private static readonly Vector3 TargetDisplacement = new(0, 10, 0);

    private readonly ShotPicture _picture;
    private readonly Pool<BaseProjectile> _pool;
    private readonly Action _rememberFall;
    private readonly FallenTarget _fallen = new();

    private IGameUnit _target = null!;
    private IGameUnit? _origin;
    private UnitStats _stats = null!;
    private ThrownWeapon? _weapon;

    public BaseProjectile(SpriteRenderer projectileImage, Pool<BaseProjectile> pool)
    {
        _picture = new ShotPicture(projectileImage);
        _pool = pool;
        _rememberFall = RememberFall;
    }

    private Vector3 Way => _target.GetPosition() + TargetDisplacement - Node.Position;
    private float Speed => _stats.ProjectileSpeed * 10;

    /// <param name="weapon">The launcher's picture of what it throws; without one the shot is unseen.</param>
    public void Setup(IGameUnit target, IGameUnit origin, UnitStats stats, ThrownWeapon? weapon)
    {
        _target = target;
        _origin = origin;
        _stats = stats;
        _weapon = weapon;
        target.OnKilled += _rememberFall;

        _picture.Launch(weapon?.Picture, Node.Position, seconds: Way.Length() / Speed);
        weapon?.Throw();
    }

    protected override void OnPhysicsStep()
    {
        if (_origin is null || !GameplayState.Instance.IsPlaying)
        {
            Vanish();
            return;
        }

        var (way, stride) = (Way, Speed * Time.FixedStep);
        if (way.LengthSquared() > stride * stride)
        {
            Node.Position += way.Direction() * stride;
            _picture.Follow(Node.Position, shareOfWayLeft: stride / way.Length());
            return;
        }

        Vanish();
        AttackHelper.DoAttack(_target, _stats);
    }

    protected override void OnLateFrame() => _picture.Show(Time.StepFraction);

    // The dead unit's object goes back to the pool and may stand anywhere, on either side, a moment later.
    private void RememberFall()
    {
        _target.OnKilled -= _rememberFall;
        _target = _fallen.InPlaceOf(_target);
    }

    private void Vanish()
    {
        _target.OnKilled -= _rememberFall;
        _weapon?.Retrieve();
        _origin = null;
        _pool.Return(this);
    }

    /// <summary>The spot where a target died: it takes no damage itself, but an area hit spreads from it.</summary>
    private sealed class FallenTarget : IGameUnit
    {
        private Vector3 _position;

        public event Action OnKilled
        {
            add { }
            remove { }
        }

        public bool IsAlive => false;
        public PlayerSide Side { get; private set; }

        public FallenTarget InPlaceOf(IGameUnit target)
        {
            _position = target.GetPosition();
            Side = target.Side;
            return this;
        }

        public Vector3 GetPosition() => _position;

        public float GetRadius() => 0;

        public void ApplyDamage(float damage) { }
    }
}
