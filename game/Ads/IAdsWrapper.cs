namespace Core.Services.Ads;

internal enum RewardedAdsResult
{
    DisplayedWithSuccess = 0,
    DisplayedWithNoReward = 1,

    /// <summary>Another ad was under way, none loaded in time, or it failed to load or to show.</summary>
    NotDisplayed = 2,
}

/// <summary>The rewarded-video service. A reward is due only on <see cref="RewardedAdsResult.DisplayedWithSuccess"/>.</summary>
internal interface IAdsWrapper
{
    void Init();

    void OnApplicationPause(bool isPaused);

    /// <param name="tag">The name of the placement.</param>
    Task<RewardedAdsResult> ShowRewarded(string tag);

    /// <summary>Tells the SDK who is playing, and starts it.</summary>
    void SetUserId(string playerAccountId);

    event Action? OnAdWatched;
}
