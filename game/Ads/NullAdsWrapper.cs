/*
 * Answers each rewarded request at once with NotDisplayed, through a task that is already
 * complete.
 */
using Corvane.Engine;

namespace Core.Services.Ads;

/// <summary>For a build without an ad SDK: it never shows anything.</summary>
internal sealed class NullAdsWrapper : IAdsWrapper
{
    private const string Warning = "Using NullAdsWrapper";

    public event Action? OnAdWatched;

    public void Init() => Log.Warning(Warning);

    public void OnApplicationPause(bool isPaused) { }

    public void SetUserId(string playerAccountId) { }

    public Task<RewardedAdsResult> ShowRewarded(string tag)
    {
        Log.Warning(Warning);
        // Raised synchronously, so handlers run before the caller has the task in hand.
        OnAdWatched?.Invoke();
        return Task.FromResult(RewardedAdsResult.NotDisplayed);
    }
}
