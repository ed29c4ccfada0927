using Corvane.Engine;
using Game.Scripts.Analytics;

namespace Core.Services.Ads;

internal sealed partial class MaxAdsWrapper
{
    /// <summary>One request, from waiting for an ad to its first ending. After that it hears nothing more.</summary>
    private sealed class Request(MaxAdsWrapper owner, IAdMediation sdk, string tag)
    {
        private static readonly TimeSpan LoadTimeout = TimeSpan.FromMilliseconds(5000);

        private readonly TaskCompletionSource<RewardedAdsResult> _result = new();
        private ITimer? _timeout;
        private bool _hasEnded;

        public Task<RewardedAdsResult> Open(Host host)
        {
            _timeout = host.Clock.CreateTimer(
                _ => host.MainThread.Post(OnTimeout),
                null,
                LoadTimeout,
                Timeout.InfiniteTimeSpan
            );
            sdk.RewardReceived += OnRewardReceived;
            sdk.Hidden += OnHidden;
            sdk.DisplayFailed += OnDisplayFailed;
            sdk.LoadFailed += OnLoadFailed;
            sdk.Loaded += OnLoaded;

            try
            {
                ShowOrLoad();
            }
            catch (Exception)
            {
                // Left open, a request whose caller has gone could still put an ad on the screen.
                End(RewardedAdsResult.NotDisplayed, report: () => { });
                throw;
            }
            return _result.Task;
        }

        private void ShowOrLoad()
        {
            if (sdk.IsReady(owner._defaultAdUnit))
            {
                Log.Info("Ad is ready");
                Show();
            }
            else
            {
                Log.Info("Waiting for ad to load");
                owner.Load();
            }
        }

        private void Show()
        {
            StopWaitingForLoad();
            try
            {
                sdk.Show(owner._defaultAdUnit, tag);
            }
            catch (Exception error)
            {
                Log.Warning($"The ad could not be shown: {error.Message}");
                EndUnshown();
            }
        }

        private void OnLoaded(string adUnit, AdDetails ad)
        {
            WaterfallLog.Loaded(ad.Waterfall);
            Show();
        }

        private void OnTimeout()
        {
            // The timer may have fired just before the show began, with this call already queued.
            if (_timeout is not null)
                End(RewardedAdsResult.NotDisplayed, () => Log.Info("Ad display timeout"));
        }

        private void OnRewardReceived(string adUnit, AdReward reward, AdDetails ad) =>
            EndByEvent(RewardedAdsResult.DisplayedWithSuccess, "Ad displayed with success and reward", ad);

        private void OnHidden(string adUnit, AdDetails ad) =>
            EndByEvent(RewardedAdsResult.DisplayedWithNoReward, "Ad displayed with success but no reward", ad);

        private void OnDisplayFailed(string adUnit, AdFailure failure, AdDetails ad) => EndUnshown();

        // The two failure lines read as if swapped; they are kept because logs are searched for them.
        private void EndUnshown() => EndByEvent(RewardedAdsResult.NotDisplayed, "Ad load fail");

        private void OnLoadFailed(string adUnit, AdFailure failure)
        {
            WaterfallLog.Failed(failure.Waterfall);
            EndByEvent(RewardedAdsResult.NotDisplayed, "Ad display fail");
        }

        private void EndByEvent(RewardedAdsResult result, string line, AdDetails? shown = null) =>
            End(
                result,
                () =>
                {
                    if (shown is { } ad)
                        GameAnalytics.Instance.WatchedAd(
                            ad.Network ?? "",
                            ad.Format,
                            ad.NetworkPlacement,
                            ad.Placement,
                            ad.Revenue,
                            $"Max-{sdk.Version}"
                        );
                    Log.Info(line);
                    owner.OnAdWatched?.Invoke();
                }
            );

        private void End(RewardedAdsResult result, Action report)
        {
            if (_hasEnded)
                return;
            _hasEnded = true;

            StopWaitingForLoad();
            sdk.RewardReceived -= OnRewardReceived;
            sdk.Hidden -= OnHidden;
            sdk.DisplayFailed -= OnDisplayFailed;
            sdk.LoadFailed -= OnLoadFailed;

            // Whatever fails here, the caller gets its answer: the screen is blocked until it does.
            Host.Current.Console.Guard(owner.Load);
            owner._waitingForAd = false;

            // The caller resumes inside this call, so what it does with the answer comes before the report.
            _result.SetResult(result);
            Host.Current.Console.Guard(report);
        }

        private void StopWaitingForLoad()
        {
            _timeout?.Dispose();
            _timeout = null;
            sdk.Loaded -= OnLoaded;
        }
    }
}
