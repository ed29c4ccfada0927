/*
 * Toggles the battle's speed through the global Time.Scale. A click at normal speed goes to
 * SpeedUp, which picks an offer, shows a rewarded ad if that offer needs one, credits the matching
 * purchase status and then applies the speed; a click while sped up returns to 1. OnFrame runs
 * both allowances down and keeps the icon and text in step with what the next click would offer.
 */
using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Gameplay;

namespace Game.Scripts.BattleScreen;

/// <summary>The control that speeds the battle up, for an ad unless an earlier one still pays for it.</summary>
internal sealed class GameSpeedup(Node adsImage, Label speedUpText, Node highlight) : Component
{
    private readonly GameSpeedupPurchaseStatus _battlePurchased15 = new();
    private readonly GameSpeedupPurchaseStatus _battlePurchased20 = new();

    /// <summary>
    /// The order matters: ShowAvailability takes each value below Speed20WithAds to mean x1.5.
    /// </summary>
    public enum SpeedUpAvailable
    {
        Speed15WithAds,
        Speed15Purchased,
        Speed20WithAds,
        Speed20Purchased,
    }

    private static bool IsSpedUp => Math.Abs(Time.Scale - 1) > 1e-6f;

    public void SpeedupClicked()
    {
        if (IsSpedUp)
            ApplySpeedup(1);
        else
            SpeedUp().Forget();
    }

    public void ApplySpeedup(float speed)
    {
        Time.Scale = speed;
        UpdateButton();
    }

    public void OnEndBattle()
    {
        _battlePurchased15.EndBattle();
        _battlePurchased20.EndBattle();
    }

    /// <summary>
    /// A paid x1.5 wins over a paid x2.0, and with neither paid the offer is x1.5 for an ad.
    /// </summary>
    public SpeedUpAvailable GetSpeedupAvailable() =>
        _battlePurchased15.IsAvailable() ? SpeedUpAvailable.Speed15Purchased
        : _battlePurchased20.IsAvailable() ? SpeedUpAvailable.Speed20Purchased
        : SpeedUpAvailable.Speed15WithAds;

    public void UpdateButton()
    {
        highlight.Active = IsSpedUp;
        ShowAvailability();
    }

    protected override void OnEnable() => UpdateButton();

    protected override void OnFrame()
    {
        _battlePurchased15.Tick();
        _battlePurchased20.Tick();
        ShowAvailability();
    }

    private void ShowAvailability()
    {
        var available = GetSpeedupAvailable();
        adsImage.Active = available is SpeedUpAvailable.Speed15WithAds or SpeedUpAvailable.Speed20WithAds;
        speedUpText.Text = available < SpeedUpAvailable.Speed20WithAds ? "x1.5" : "x2.0";
    }

    private async Task SpeedUp()
    {
        // Read once, before the wait, so the status credited afterwards belongs to the placement
        // that was shown.
        var available = GetSpeedupAvailable();
        var (speed, placement, status) = available switch
        {
            SpeedUpAvailable.Speed15WithAds => (1.5f, "Speedup_15x", _battlePurchased15),
            SpeedUpAvailable.Speed15Purchased => (1.5f, null, _battlePurchased15),
            SpeedUpAvailable.Speed20WithAds => (2, "Speedup_20x", _battlePurchased20),
            SpeedUpAvailable.Speed20Purchased => (2, null, _battlePurchased20),
            _ => throw new ArgumentOutOfRangeException(null, available, "Unknown speed-up."),
        };

        if (placement is not null)
        {
            if (await AdsWrapper.Instance.ShowRewarded(placement) != RewardedAdsResult.DisplayedWithSuccess)
                return;
            // Credited before the check on the battle, so an ad that outlasts its battle still
            // pays for a later speed-up.
            status.IncrementAvailability();
        }

        // The battle runs on behind an ad; once it has ended, the game's speed is no longer this control's.
        if (GameplayState.Instance.IsPlaying)
            ApplySpeedup(speed);
    }
}
