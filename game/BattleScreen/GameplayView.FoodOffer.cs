using Core.Services.Ads;
using Game.Scripts.Analytics;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Text;
using Vellmar.Platform.Extensions;

namespace Game.Scripts.BattleScreen;

// Extra food for an ad: once a battle, and a limited number of times a day.
internal sealed partial class GameplayView
{
    private bool _watchedFoodReward;
    private long _foodOfferSecond;

    private static GlobalConfigModel GlobalConfig => ConfigService.MetagameConfigData.GlobalConfig;

    private static int OfferedFood => (int)(FoodProgress.CurrentRate() * GlobalConfig.RvFoodMultiplier);

    public async Task WatchRewardedFoodAd()
    {
        if (await AdsWrapper.Instance.ShowRewarded("Food_Reward") == RewardedAdsResult.DisplayedWithSuccess)
        {
            var food = OfferedFood;
            var player = State.GetPlayerState(PlayerSide.Left);
            player.FoodAmount = int.CreateSaturating((long)player.FoodAmount + food);
            Player.FoodRewardAdsWatchedToday++;
            _watchedFoodReward = true;
            GameAnalytics.Instance.RewardedAdExtraMeat(food, _scaleIndependentSecondsInBattle);
        }

        // The battle runs on behind an ad, and may have ended.
        if (State.IsPlaying)
            UpdateFoodAdsRewardButton();
    }

    private void OpenFoodOffer()
    {
        _watchedFoodReward = false;
        Controls.RewardedFoodAmount.Text = $"<sprite=3>{OfferedFood}";
        UpdateFoodAdsRewardButton();
    }

    // Only the clock changes the offer unasked, and reading the day's count means formatting a date.
    private void KeepFoodOfferCurrent()
    {
        var second = Host.UtcNow.Ticks / TimeSpan.TicksPerSecond;
        if (second != _foodOfferSecond)
            UpdateFoodAdsRewardButton();
        _foodOfferSecond = second;
    }

    private void UpdateFoodAdsRewardButton()
    {
        var isUsedUp = Player.FoodRewardAdsWatchedToday >= GlobalConfig.DailyFoodRewards;
        Controls.RewardedFoodAdsButton.Node.Active = FeatureFlag.FoodRewardedAd.IsUnlocked() && !_watchedFoodReward;
        Controls.RewardedFoodAdsButton.Interactable = !isUsedUp;
        Controls.RewardedFoodBlocked.Active = isUsedUp;
        Controls.RewardedFoodCooldown.Active = isUsedUp;
        if (!isUsedUp)
            return;

        var now = Host.LocalNow;
        var midnight = now.Date.AddDays(1);
        // The clocks may change before then, so count to the day's last moment: midnight itself can be skipped or repeated.
        var left = midnight.AddTicks(-1).ToInstant().AddTicks(1) - Host.Clock.GetUtcNow();
        Controls.RewardedFoodCooldown.Text =
            $"{((int)left.TotalHours).ToLeftPadZero(2)}H:{left.Minutes.ToLeftPadZero(2)}M";
        if (!Player.FoodRewardAdsNotificationScheduled)
            NotificationController.Instance.ScheduleFoodAdsRewardNotification(midnight - now);
    }
}
