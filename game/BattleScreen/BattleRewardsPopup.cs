using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Analytics;
using Game.Scripts.Gameplay;
using Game.Scripts.Text;
using Game.Scripts.Widgets;

namespace Game.Scripts.BattleScreen;

internal enum BattleOutcome
{
    Victory,
    Defeat,
    Retreat,
}

/// <summary>Shows what a battle earned and asks whether to double it for an ad. It credits nothing itself.</summary>
internal sealed class BattleRewardsPopup(Dialog dialog, Label coinsAmount, Button doubleUp) : Component
{
    /// <summary>Real seconds for which a falling base has the screen to itself.</summary>
    private const float FallSeconds = 1.2f;

    private TaskCompletionSource<bool>? _task;
    private double _opensAt;
    private int _rewardedCoins;

    /// <summary>Tells it, as the battle stops, how that ended.</summary>
    public void Announce(BattleOutcome outcome)
    {
        var (title, tone) = outcome switch
        {
            BattleOutcome.Victory => ("Victory!", Tone.Green),
            BattleOutcome.Defeat => ("Defeat", Tone.Red),
            _ => ("Retreat", Tone.Blue),
        };
        dialog.Title.Text = title;
        dialog.Banner.Style = tone.Tile;
        _opensAt = Time.UnscaledElapsed + (outcome == BattleOutcome.Retreat ? 0 : FallSeconds);
    }

    /// <returns>Whether the coins are to be doubled.</returns>
    public Task<bool> ShowRewards(int coins, bool pity)
    {
        _rewardedCoins = MatchCoinsCollectedController.WithPity(coins, pity);
        coinsAmount.Text = "<sprite=1> " + NumberUtils.ConvertToHumanReadable(_rewardedCoins);
        // A retreat before the first coin would offer an ad for twice nothing.
        doubleUp.Interactable = _rewardedCoins > 0;
        _task = new TaskCompletionSource<bool>();
        StartRoutine(OpenWhenDue());
        return _task.Task;
    }

    public async Task WatchRewardedAds()
    {
        var isRewarded = false;
        try
        {
            isRewarded =
                await AdsWrapper.Instance.ShowRewarded("Double_Rewards") == RewardedAdsResult.DisplayedWithSuccess;
            if (isRewarded)
                GameAnalytics.Instance.RewardedAdBattleRewards(_rewardedCoins);
        }
        finally
        {
            // The popup is gone by now; without an answer the battle could never close.
            Answer(isRewarded);
        }
    }

    public void Close() => Answer(false);

    private IEnumerator<Wait> OpenWhenDue()
    {
        while (Time.UnscaledElapsed < _opensAt)
            yield return Wait.NextFrame;
        dialog.Open();
    }

    private void Answer(bool doubled)
    {
        var pending = _task;
        _task = null;
        pending?.SetResult(doubled);
    }
}
