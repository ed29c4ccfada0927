using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.World;
using Game.Scripts.Config;

namespace Game.Scripts.Gameplay;

/// <summary>A coin that hops off the road, lies a moment, flies to the battle's counter and is booked there.</summary>
internal sealed class DroppedCoin(Camera camera, Pool<DroppedCoin> pool) : Component
{
    /// <summary>From the counter's place on the screen to its coin picture.</summary>
    public static readonly Vector2 WalletOffset = new(-200, -10);

    private const float UpZ = 55;
    private const float DownZ = -55;
    private const float GrowSeconds = 0.55f;
    private const float HopSeconds = 0.8f;
    private const float TakeOffSeconds = 1.8f;
    private const float FlightSeconds = 1;

    private MatchCoinsCollectedController _targetWalletCoin = null!;
    private string _battleId = "";

    /// <summary>Card bonuses make it fractional.</summary>
    private float _coinValue;

    // A rout drops dozens of coins at once, so the flight is a function of the coin's age rather than four tweens.
    private float _age;
    private Vector3 _from;
    private Vector3 _to;
    private Easing _bounce = Ease.Linear;
    private bool _isFlying;

    /// <summary>The course of the depth during a hop towards the viewer.</summary>
    public required Easing BounceDown { get; init; }
    public required Easing BounceUp { get; init; }

    public int Value => (int)_coinValue;

    public DroppedCoin Setup(int coinValue, Vector3 position, MatchCoinsCollectedController targetWalletCoin)
    {
        _battleId = GameplayState.Instance.BattleId;
        _coinValue = coinValue;
        _targetWalletCoin = targetWalletCoin;
        targetWalletCoin.QueueCoin(this);

        var goesUp = Host.Random.Next(0, 2) == 1;
        var towardsMiddle = Host.Random.Between(20, 30) * (position.X < 0 ? 1 : -1);
        _bounce = goesUp ? BounceUp : BounceDown;
        _from = position;
        _to = new Vector3(position.X + towardsMiddle, position.Y, goesUp ? UpZ : DownZ);
        _age = 0;
        _isFlying = false;
        Hop();
        return this;
    }

    public DroppedCoin ApplyBuff(CardBuffStats cardsBuff)
    {
        _coinValue *= 1 + cardsBuff.Coin;
        return this;
    }

    protected override void OnFrame()
    {
        _age += Time.Delta;
        if (!_isFlying)
        {
            Hop();
            if (_age >= TakeOffSeconds)
                TriggerAnimationToWallet();
        }
        else if (_age < TakeOffSeconds + FlightSeconds)
        {
            Node.Position = Vector3.Lerp(_from, _to, Ease.InCirc((_age - TakeOffSeconds) / FlightSeconds));
        }
        else
        {
            FinishAnimationToWallet();
        }
    }

    private void Hop()
    {
        var hop = Math.Min(_age / HopSeconds, 1);
        Node.LocalScale = new Vector3(float.Lerp(0.2f, 1, Ease.OutQuad(Math.Min(_age / GrowSeconds, 1))));
        Node.Position = new Vector3(float.Lerp(_from.X, _to.X, hop), _from.Y, float.Lerp(_from.Z, _to.Z, _bounce(hop)));
    }

    private void TriggerAnimationToWallet()
    {
        _isFlying = true;
        _from = _to;
        _to = camera.CanvasToWorld(_targetWalletCoin.Node.Position.AsVector2() + WalletOffset);
    }

    private void FinishAnimationToWallet()
    {
        pool.Return(this);
        if (_battleId == GameplayState.Instance.BattleId)
            _targetWalletCoin.AddCoin(this);
    }
}
