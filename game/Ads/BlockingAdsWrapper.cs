/*
 * Decorates another IAdsWrapper: a rewarded request runs behind the blocked overlay, while the
 * remaining calls pass straight through.
 */
using Game.Scripts.Widgets;

namespace Core.Services.Ads;

/// <summary>Covers the screen while a request runs, says so when no ad could be shown, and announces every result.</summary>
internal sealed class BlockingAdsWrapper(IAdsWrapper instance) : IAdsWrapper
{
    public event Action? OnAdWatched;

    public void Init() => instance.Init();

    public void OnApplicationPause(bool isPaused) => instance.OnApplicationPause(isPaused);

    public void SetUserId(string playerAccountId) => instance.SetUserId(playerAccountId);

    public async Task<RewardedAdsResult> ShowRewarded(string tag)
    {
        var overlay = Wireframe.Instance;
        RewardedAdsResult result;
        overlay.BlockLoading();
        try
        {
            result = await instance.ShowRewarded(tag);
        }
        finally
        {
            // Runs on a throw too, so a failed request cannot leave the screen blocked; the
            // exception then skips the message and the event.
            overlay.UnblockLoading();
        }

        if (result == RewardedAdsResult.NotDisplayed)
            overlay.QueueNonInvasiveMessage("Failed to load Ad", duration: 0.4f, forceResetQueue: false);
        // Handlers run before the caller's await resumes, and one that throws fails the returned
        // task.
        OnAdWatched?.Invoke();
        return result;
    }
}
