using System.Globalization;
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Physics;
using Game.Scripts.Config;
using Game.Scripts.Service;

namespace Game.Scripts.Gameplay;

/// <summary>
/// A fighting unit of either side. Its object is made once and then cycles: <see cref="Setup"/>, a life of
/// fighting, <see cref="Kill"/>, and the pool, from which either side may take it again.
/// </summary>
internal sealed partial class BaseUnit : Component, IGameUnit
{
    public const int PlayerLayer = 6;
    public const int EnemyLayer = 7;

    private const float HealthBarGap = 2.5f;

    private readonly Listeners _killed = new();

    // The looks this object has worn. A battle has six at most, and building one costs far more than keeping it.
    private readonly Dictionary<UnitVisual, (UnitVisual Visual, ThrownWeapon? Weapon)> _wardrobe = [];
    private UnitVisual _unitImage = null!;
    private ThrownWeapon? _thrownWeapon;
    private MatchCoinsCollectedController? _walletCoin;
    private ParticlePool? _deathParticles;

    public BaseUnit()
    {
        _selectTarget = SelectTarget;
        _selectNextFriendlyUnit = SelectNextFriendlyUnit;
    }

    public enum UnitStatus
    {
        Default,
        Frozen,
        PushingBack,
    }

    public event Action OnKilled
    {
        add => _killed.Add(value);
        remove => _killed.Remove(value);
    }

    public event Action<BaseUnit>? OnUnitKilled;

    public required Body UnitBody { get; init; }
    public required CircleCollider UnitCollider { get; init; }
    public required HealthBar HealthBar { get; init; }
    public required Pool<DroppedCoin> Coins { get; init; }
    public required Pool<BaseProjectile> Projectiles { get; init; }

    /// <summary>How far beyond its radius it keeps others off, from its next <see cref="Setup"/> on.</summary>
    public float ElbowRoom { get; set; }

    /// <summary>The unit's own record: boosts change it in place.</summary>
    public UnitStats Stats { get; private set; } = null!;
    public float CurrentHealth { get; set; }
    public bool IsAlive { get; private set; }
    public PlayerSide Side { get; private set; }

    private PlayerState OwnState => GameplayState.Instance.GetPlayerState(Side);

    /// <param name="defaultTarget">The opposing base.</param>
    /// <param name="visual">The template of the unit's look.</param>
    public void Setup(
        PlayerSide side,
        IGameUnit defaultTarget,
        UnitStats stats,
        UnitVisual visual,
        MatchCoinsCollectedController? walletCoin,
        ParticlePool? deathParticles
    )
    {
        var isPlayer = side == PlayerSide.Left;
        Wear(visual);
        _unitImage.Setup(flip: !isPlayer);
        UnitCollider.Layer = isPlayer ? PlayerLayer : EnemyLayer;
        // Friends jostle only with their own arm, so fighters pass freely through the line of those who shoot.
        UnitCollider.Group = (short)(2 * UnitCollider.Layer + (stats.IsRanged ? 1 : 0));
        UnitCollider.Radius = stats.Radius + ElbowRoom;

        _walletCoin = walletCoin;
        _deathParticles = deathParticles;
        Stats = stats;
        Side = side;
        IsAlive = true;
        CurrentHealth = stats.Health;

        // The player's delays lose a step and the enemy's gain one, so an even duel goes to the player.
        _attackDelayAdvantage = isPlayer ? -Time.FixedStep : Time.FixedStep;
        _attackDelayIndex = -1;
        _attackDelay = 0;
        _target?.OnKilled -= _selectTarget;
        _target = _defaultTarget = defaultTarget;
        // Keeps two units from ever walking exactly the same line.
        _targetDisplacement = new Vector3(0, 0, Host.Random.Between(-0.01f, 0.01f));

        HealthBar.HangAt(_unitImage.Rig.Height + HealthBarGap);
        HealthBar.Refill(side);
    }

    // Target searches ask every unit of an army, and the matrix is cached where the position is worked out anew.
    public Vector3 GetPosition() => Node.WorldMatrix.Translation;

    public float GetRadius() => Stats.Radius;

    public UnitStatus GetStatus() =>
        OwnState.IsFrozen() ? UnitStatus.Frozen
        : OwnState.IsPushingBack() ? UnitStatus.PushingBack
        : UnitStatus.Default;

    public void ApplyDamage(float damage)
    {
        if (!IsAlive)
            return;

        CurrentHealth -= damage;
        if (CurrentHealth <= 0)
            Kill();
        else
            ShowHealth();
    }

    public void Kill()
    {
        if (!OwnState.PlayerUnits.Remove(this))
            Log.Error($"Killed unit was not removed: {this} ({Node})");

        IsAlive = false;
        _target?.OnKilled -= _selectTarget;
        if (Side == PlayerSide.Right)
            DropCoin();
        _deathParticles?.Play(GetPosition());

        OnUnitKilled?.Invoke(this);
        _killed.Raise();

        if (Side == PlayerSide.Right)
            GameplayState.Instance.UnitsDestroyed++;
        GameplayState.Instance.UnitsPool.Push(this);
        Node.Active = false;
    }

    protected override void OnEnable() => HealthBar.Node.Active = false;

    protected override void OnFrame()
    {
        if (_defaultTarget is null || !IsAlive)
            return;

        RefreshTargets();
        _unitImage.UpdateStatus(GetStatus());
    }

    // A base outlives the battle, and would keep every unit that ever marched on it.
    protected override void OnDestroy() => _target?.OnKilled -= _selectTarget;

    private void DropCoin()
    {
        if (_walletCoin is not null)
        {
            Coins
                .Take()
                .Setup(Stats.CoinValue, GetPosition(), _walletCoin)
                .ApplyBuff(new CardBoostService().GetTotalOwnedBoost());
        }
    }

    private void Wear(UnitVisual template)
    {
        if (!_wardrobe.TryGetValue(template, out var outfit))
        {
            var visual = template.Copy(Node);
            outfit = (visual, visual.UnitWeaponRange is { } sprite ? new ThrownWeapon(sprite) : null);
            _wardrobe.Add(template, outfit);
        }

        _unitImage?.Node.Active = false;
        (_unitImage, _thrownWeapon) = outfit;
        _unitImage.Node.Active = true;
    }

    private void ShowHealth()
    {
        var fill = CurrentHealth / Stats.Health;
        HealthBar.Node.Active = fill < 1;
        if (fill < HealthBar.Fill)
            _unitImage.ReceiveDamageVfx();
        HealthBar.Show(fill, ((int)CurrentHealth).ToString(CultureInfo.CurrentCulture));
    }
}
