/*
 * Carries one side's base from Setup through its damage to its fall. ApplyDamage lowers the
 * health, raises OnHit, raises OnKilled too when nothing is left, and then redraws the bar. On the
 * right side it also banks the damage in _accumulatedCoins, which OnFrame later pays out as
 * dropped coins. Setup has to come first: until then IsAlive is false, so hits are ignored, and
 * DropCoin has no wallet to pass on.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Physics;
using Corvane.Engine.World;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Service;
using Game.Scripts.Text;

namespace Game.Scripts.Gameplay;

/// <summary>A side's base: where its units appear, and whose fall ends the battle. The enemy's sheds its damage as coins.</summary>
internal sealed class TowerUnit(PlayerSide side) : Component, IGameUnit, IBaseImages
{
    private const float CoinsCollectionInterval = 2;

    private readonly Listeners _killed = new();
    private MatchCoinsCollectedController _walletCoin = null!;
    private float _maximumHealth = 1;
    private float _timeToCollectCoins;

    /// <summary>Damage taken and not yet dropped as coins.</summary>
    private float _accumulatedCoins;

    public event Action OnKilled
    {
        add => _killed.Add(value);
        remove => _killed.Remove(value);
    }

    /// <summary>The base took a hit, the last one included.</summary>
    public event Action? OnHit;

    public required Node SpawnPoint { get; init; }
    public required BoxCollider Collider { get; init; }
    public required CameraShake CameraShake { get; init; }
    public required SpriteRenderer TowerImage { get; init; }
    public required SpriteRenderer TowerFrontImage { get; init; }
    public required HealthBar HealthBar { get; init; }
    public required Pool<DroppedCoin> Coins { get; init; }

    /// <summary>Six pictures for each timeline, in the order of the ages.</summary>
    public required IReadOnlyList<Sprite> TowerSprites { get; init; }
    public required IReadOnlyList<Sprite> TowerFrontSprites { get; init; }

    public float SpawnVariance { get; init; } = 0.1f;
    public float SafeSpawnDist { get; init; } = 15;
    public float SpawnZDist { get; init; } = 15;
    public float EffectiveRadius => Collider.Width * 0.5f + 2;

    public float CurrentHealth { get; set; } = 1;
    public bool IsAlive { get; private set; }
    public PlayerSide Side => side;

    public Vector3 GetPosition() => SpawnPoint.Position;

    public float GetRadius() => EffectiveRadius;

    public TowerUnit Setup(float initialHealth, MatchCoinsCollectedController walletCoin)
    {
        _maximumHealth = CurrentHealth = initialHealth;
        _walletCoin = walletCoin;
        IsAlive = true;
        _timeToCollectCoins = CoinsCollectionInterval;
        _accumulatedCoins = 0;
        HealthBar.Refill(side);
        UpdateHealth();
        return this;
    }

    public TowerUnit ApplyBuff(CardBuffStats cardsBuff)
    {
        // Scaling maximum and current health alike keeps the bar's fill unchanged: a BaseHp of 0.5
        // turns 80 of 100 into 120 of 150. Each call multiplies again.
        _maximumHealth *= 1 + cardsBuff.BaseHp;
        CurrentHealth *= 1 + cardsBuff.BaseHp;
        UpdateHealth();
        return this;
    }

    public void ApplyDamage(float damage)
    {
        if (!IsAlive)
            return;

        // Damage beyond the remaining health is cut off, so a hit of 50 on 20 health removes 20
        // and banks 20 coins, and health does not fall below zero.
        var applied = Math.Min(damage, CurrentHealth);
        CurrentHealth -= applied;
        if (side == PlayerSide.Right)
            _accumulatedCoins += applied;

        // Settled before OnHit is raised, because TowerEffects reads IsAlive in its handler to
        // choose between a flinch and the collapse.
        IsAlive = CurrentHealth > 0;
        OnHit?.Invoke();
        if (IsAlive)
        {
            CameraShake.DoShake(0.5f, 0.5f);
        }
        else
        {
            CameraShake.DoShake(1, 0.7f);
            Kill();
        }
        UpdateHealth();
    }

    /// <summary>
    /// Only notifies the listeners. Health and IsAlive are left alone, ApplyDamage having updated
    /// both before it calls this.
    /// </summary>
    public void Kill() => _killed.Raise();

    public void UpdateHealth()
    {
        var fill = CurrentHealth / _maximumHealth;
        HealthBar.Node.Active = GameplayState.Instance.IsPlaying;
        // Compares with the fill still on the bar, so it must run before Show; only a drop
        // vibrates, not a redraw or a rise.
        if (fill < HealthBar.Fill)
            DeviceHaptic.PlayHaptic(HapticPattern.MediumImpact);
        HealthBar.Show(fill, NumberUtils.ConvertToHumanReadable((int)CurrentHealth));
    }

    public void UpdateImages(int battleAge, int timeline)
    {
        // Timelines and ages count from 1, hence the 7: timeline 1, age 1 gives 6 + 1 - 7 = 0, and
        // timeline 2, age 3 gives 8. Past the end of the list it wraps: with 18 pictures, timeline
        // 4, age 1 gives 18 % 18 = 0.
        var index = (timeline * 6 + battleAge - 7) % TowerSprites.Count;
        UpdateImages(TowerSprites[index], TowerFrontSprites[index]);
    }

    public void UpdateImages(Sprite baseImage, Sprite overlayImage)
    {
        TowerImage.Sprite = baseImage;
        TowerFrontImage.Sprite = overlayImage;
    }

    public void DropCoin(int coinValue) =>
        Coins
            .Take()
            .Setup(coinValue, GetPosition(), _walletCoin)
            .ApplyBuff(new CardBoostService().GetTotalOwnedBoost());

    protected override void OnFrame()
    {
        // The countdown below stands still while no more than one coin is banked.
        if (_accumulatedCoins <= 1)
            return;

        _timeToCollectCoins -= Time.Delta;
        // Once the battle has stopped nothing is held back: a later coin would miss the total that the player is shown.
        if (_timeToCollectCoins > 0 && CurrentHealth > 0 && GameplayState.Instance.IsPlaying)
            return;

        _timeToCollectCoins += CoinsCollectionInterval;
        // Only whole coins drop and the fraction stays banked: 3.7 drops 3 and keeps 0.7 for the
        // next payout.
        var value = (int)_accumulatedCoins;
        DropCoin(value);
        _accumulatedCoins -= value;
    }
}
