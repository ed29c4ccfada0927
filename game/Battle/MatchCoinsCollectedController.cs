using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Text;

namespace Game.Scripts.Gameplay;

/// <summary>The battle's coin counter. It books coins as they land and credits the player when the battle closes.</summary>
internal sealed class MatchCoinsCollectedController(Label coinText) : Component
{
    private readonly List<DroppedCoin> _animatingCoins = [];
    private bool _isAcceptingCoins;
    private int _amountAddedInMatch;

    /// <summary>A coin of this value has landed.</summary>
    public event Action<BigInteger>? OnCollectCoins;

    /// <summary>What a battle pays before any doubling: a lost one, at least the document's floor.</summary>
    public static int WithPity(int coins, bool pity) =>
        pity ? Math.Max(coins, ConfigService.MetagameConfigData.GlobalConfig.PityReward) : coins;

    public void StartMatch()
    {
        _isAcceptingCoins = true;
        Node.Active = true;
        ResetCoins();
    }

    public void ResetCoins()
    {
        _amountAddedInMatch = 0;
        _animatingCoins.Clear();
        ShowAmount();
    }

    public void QueueCoin(DroppedCoin coin) => _animatingCoins.Add(coin);

    public void AddCoin(DroppedCoin coin)
    {
        if (!_isAcceptingCoins)
            return;
        if (!_animatingCoins.Remove(coin))
            Log.Error("Coin amount added before queueing coin animation.");

        _amountAddedInMatch = int.CreateSaturating((long)_amountAddedInMatch + coin.Value);
        OnCollectCoins?.Invoke(coin.Value);
        ShowAmount();
    }

    /// <summary>The coins that have landed and those still flying.</summary>
    public int GetCoinsRewardedImmediate() =>
        int.CreateSaturating(_amountAddedInMatch + _animatingCoins.Sum(coin => (long)coin.Value));

    /// <summary>Hurries the last coins home and gives the battle's total.</summary>
    public async Task<int> GetCoinsRewardedAsync()
    {
        Time.Scale = 2;
        // First looked at in the next frame, by when a fallen base has dropped its last coin.
        await Host.Delays.Until(() => _animatingCoins.Count == 0);
        Time.Scale = 1;
        return _amountAddedInMatch;
    }

    public void EndMatch(bool doubleRewards, bool pity)
    {
        long earned = WithPity(_amountAddedInMatch, pity);
        MetagamePlayer.Instance.SoftCurrencies += int.CreateSaturating(doubleRewards ? earned * 2 : earned);
        Node.Active = false;
        _isAcceptingCoins = false;
    }

    protected override void OnCreate() => Node.Active = false;

    private void ShowAmount() => coinText.Text = "<sprite=1>" + NumberUtils.ConvertToHumanReadable(_amountAddedInMatch);
}
