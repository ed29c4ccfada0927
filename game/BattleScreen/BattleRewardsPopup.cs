using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Analytics;
using Game.Scripts.Gameplay;
using Game.Scripts.Text;

namespace Game.Scripts.BattleScreen;

/// <summary>Shows what a battle earned and asks whether to double it for an ad. It credits nothing itself.</summary>
internal sealed class BattleRewardsPopup(Label title, Label coinsAmount) : Component
{
    private TaskCompletionSource<bool>? _task;
    private int _rewardedCoins;

    /// <summary>Sets the heading under which the next rewards are shown.</summary>
    public void Announce(string outcome) => title.Text = outcome;

    /// <returns>Whether the coins are to be doubled.</returns>
    public Task<bool> ShowRewards(int coins, bool pity)
    {
        _rewardedCoins = MatchCoinsCollectedController.WithPity(coins, pity);
        coinsAmount.Text = "<sprite=1> " + NumberUtils.ConvertToHumanReadable(_rewardedCoins);
        _task = new TaskCompletionSource<bool>();
        Node.Active = true;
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

    private void Answer(bool doubled)
    {
        var pending = _task;
        _task = null;
        pending?.SetResult(doubled);
    }
}
