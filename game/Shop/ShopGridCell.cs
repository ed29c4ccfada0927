/*
 * Runs the shop cell that pays 100 gems for a watched ad. Enabling the cell checks the pack size
 * and calls SetupAds, which draws the text and tone from the player's count of ads watched today
 * and stores the click handler. A click starts DisplayAd, which shows the ad, pays if it succeeded
 * and ends in SetupAds again, so the cell shows the new count.
 */
using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Analytics;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Shop;

/// <summary>An offer of gems. The only one there is pays for watching an ad, twice a day.</summary>
internal sealed class ShopGridCell(int packSize) : Component
{
    public const int AdPackSize = 100;
    public const int AdsPerDay = 2;

    private Action? _onClickCallback;

    public required ChunkyButton Button { get; init; }
    public required Element ButtonAdImage { get; init; }
    public required Element LoadingHolder { get; init; }
    public required Label Note { get; init; }

    private static MetagamePlayer Player => MetagamePlayer.Instance;
    /// <summary>
    /// With one ad watched today this is 2 - 1 = 1, and the button reads "1/2".
    /// </summary>
    private static int AdsLeft => AdsPerDay - Player.GemsRewaredAdsWatchedToday;

    public void OnClick() => _onClickCallback?.Invoke();

    protected override void OnEnable()
    {
        ButtonAdImage.Active = true;
        if (packSize != AdPackSize)
            throw new InvalidOperationException($"Unhandled pack gem size: {packSize}");
        SetupAds();
    }

    private void SetupAds()
    {
        ShowLoading(false);
        Button.Label.Text = $"{AdsLeft}/{AdsPerDay}";
        // Grey but never locked: midnight may pass while the page is open.
        Button.Tone = AdsLeft > 0 ? Tone.Purple : Tone.Grey;
        Note.Text = AdsLeft > 0 ? "Watch an ad, up to twice a day." : "All gone! Come back tomorrow.";
        _onClickCallback = () => DisplayAd().Forget();
    }

    private async Task DisplayAd()
    {
        // The grey button still calls this, so the limit is enforced here.
        if (AdsLeft <= 0)
            return;

        ShowLoading(true);
        try
        {
            // Other results leave through the finally block, with no gems paid and no ad counted.
            if (await AdsWrapper.Instance.ShowRewarded("IAP_Store") != RewardedAdsResult.DisplayedWithSuccess)
                return;
            GameAnalytics.Instance.RewardedAdDailyHardCurrency();
            Player.AddHardCurrencies(AdPackSize);
            Player.GemsRewaredAdsWatchedToday++;
            Wireframe.Instance.PlayHardCurrencyRewardAnimation();
        }
        finally
        {
            // Also runs after a refusal or an exception, so the loading sign goes away.
            SetupAds();
        }
    }

    private void ShowLoading(bool isLoading) => (LoadingHolder.Active, ButtonAdImage.Active) = (isLoading, !isLoading);
}
