using Core.Services.Ads;
using Corvane.StandIns.Ads;
using Corvane.Tests.Game.Widgets;
using Game.Scripts.Analytics;
using static Core.Services.Ads.RewardedAdsResult;

namespace Corvane.Tests.Game.Ads;

/// <summary>The whole service, with the stand-in for its SDK.</summary>
public class RewardedAdTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts at zero.
    /// </summary>
    private int _announced;

    [Theory]
    [InlineData(false, DisplayedWithSuccess, "Ad displayed with success and reward")]
    [InlineData(true, DisplayedWithNoReward, "Ad displayed with success but no reward")]
    internal void A_shown_ad_lets_the_game_run_is_reported_once_and_rewards_only_at_its_end(
        bool closesEarly,
        RewardedAdsResult expected,
        string line
    )
    {
        using var host = new WidgetHost().WithPlatform();
        var sdk = Start(host);
        host.Host.Time.Scale = 1.5f;

        var request = AdsWrapper.Instance.ShowRewarded("Food_Reward");
        Assert.True(host.Shows("ad"));
        // The ad runs for three seconds: at 2.9 it is still open, and 0.2 later it has ended by
        // itself unless it was closed first.
        host.Advance(2.9);
        Assert.Equal((false, 1.5f), (request.IsCompleted, host.Host.Time.Scale));
        Assert.Empty(host.TextFaults());
        if (closesEarly)
            host.Tap("close-ad");
        host.Advance(0.2);

        Assert.Equal(expected, host.Await(request));
        // Closing early is announced as well, and neither ending shows a toast or touches the time
        // scale.
        Assert.Equal((1.5f, 1, null), (host.Host.Time.Scale, _announced, host.Toast));
        Assert.False(host.Shows("ad") || host.Shows("blocker"));
        // The next ad is ready again once this one is over.
        Assert.True(sdk.IsReady(""));
        Assert.Single(host.Console.Lines, line);
        Assert.Equal(
            "[ANALYTICS]ads:view-start: {provider: stand-in, type: rewarded, provider_placement_id: card, "
                + "placement: Food_Reward, revenue: 0, sdkVersion: Max-stand-in, isRTB: 0}",
            Assert.Single(host.Console.Lines, IsAdView)
        );
    }

    [Theory]
    [InlineData("load", "Ad display fail", 0)]
    [InlineData("show", "Ad load fail", 0)]
    [InlineData("slow", "Ad display timeout", 5)]
    public void A_failed_request_says_so_shows_nothing_later_and_leaves_the_way_free(
        string fault,
        string line,
        double after
    )
    {
        using var host = new WidgetHost().WithPlatform();
        var sdk = Start(host);
        (sdk.FailsToLoad, sdk.FailsToShow, sdk.LoadSeconds) = (
            fault == "load",
            fault == "show",
            fault == "slow" ? 6 : 0
        );
        var start = host.Host.Time.UnscaledElapsed;

        var request = AdsWrapper.Instance.ShowRewarded("IAP_Store");
        Assert.True(host.Shows("blocker"));
        Assert.Equal(NotDisplayed, host.Await(request));
        // Failures end the request at once. The slow load needs 6 seconds and is given up after 5.
        Assert.Equal(after, host.Host.Time.UnscaledElapsed - start, 0.1);
        host.Advance(0.2);
        Assert.Equal(("Failed to load Ad", 1), (host.Toast, _announced));

        // By now 7.2 seconds have passed in the slow case, so the ad given up at 5 has had time to
        // load at 6. It must not appear.
        host.Advance(2);
        Assert.False(host.Shows("ad") || host.Shows("blocker"));
        Assert.Single(host.Console.Lines, line);
        Assert.DoesNotContain(host.Console.Lines, IsAdView);

        (sdk.FailsToLoad, sdk.FailsToShow, sdk.LoadSeconds) = (false, false, 0);
        // The same service has to succeed once the faults are lifted, so the failure left nothing
        // held.
        Assert.Equal(DisplayedWithSuccess, host.Await(AdsWrapper.Instance.ShowRewarded("IAP_Store")));
    }

    [Fact]
    public void An_ad_that_loads_late_outlives_the_time_out_and_a_second_request_does_not_disturb_it()
    {
        using var host = new WidgetHost().WithPlatform();
        // Loading takes 4 seconds and the ad 3, so it ends at about 7, past the time-out at 5. The
        // time-out may only cover the loading.
        Start(host).LoadSeconds = 4;

        var first = AdsWrapper.Instance.ShowRewarded("Double_Rewards");
        var second = AdsWrapper.Instance.ShowRewarded("Double_Rewards");

        // The second request is refused while the first is pending. Its result is there without
        // running a frame.
        Assert.Equal(NotDisplayed, second.Result);
        Assert.Equal(DisplayedWithSuccess, host.Await(first));
        // The refused request is announced too.
        Assert.Equal(2, _announced);
    }

    [Fact]
    public void The_caller_hears_its_answer_before_the_ad_is_reported()
    {
        using var host = new WidgetHost().WithPlatform();
        Start(host);
        var heard = new List<string>();
        AdsWrapper.Instance.OnAdWatched += () => heard.Add("announced");

        var call = TakeTheGems();
        host.Await(call);

        var reports = host.Console.Lines.Where(line =>
            line.Contains("[ANALYTICS]", StringComparison.Ordinal)
            || line.StartsWith("Ad displayed", StringComparison.Ordinal)
        );
        // The announcement goes out before the awaiting caller carries on.
        Assert.Equal(["announced", "answered"], heard);
        // The caller's own event comes first in the log, so the code after its await has run
        // before the service writes its report.
        Assert.Collection(
            reports,
            line => Assert.Equal("[ANALYTICS]RewardedAdDailyHC: {}", line),
            line => Assert.StartsWith("[ANALYTICS]ads:view-start: ", line),
            line => Assert.Equal("Ad displayed with success and reward", line)
        );

        async Task TakeTheGems()
        {
            if (await AdsWrapper.Instance.ShowRewarded("IAP_Store") == DisplayedWithSuccess)
                GameAnalytics.Instance.RewardedAdDailyHardCurrency();
            heard.Add("answered");
        }
    }

    [Fact]
    public void The_null_service_warns_announces_and_shows_nothing()
    {
        using var host = new HeadlessHost();
        var ads = new NullAdsWrapper();
        ads.OnAdWatched += () => _announced++;

        ads.Init();

        // The request is made before the count is read, as tuple items are evaluated in order.
        Assert.Equal((NotDisplayed, 1), (ads.ShowRewarded("x").Result, _announced));
        // One warning comes from Init and one from ShowRewarded.
        Assert.Equal(["Using NullAdsWrapper", "Using NullAdsWrapper"], host.Console.Warnings);
    }

    private static bool IsAdView(string line) => line.Contains("ads:view-start", StringComparison.Ordinal);

    /// <summary>
    /// Listens before Init so that no announcement is missed. Waiting for the SDK to be ready lets
    /// the tests begin with a prepared service, and the limit of one second makes a stuck start
    /// fail.
    /// </summary>
    private AdMediationStandIn Start(WidgetHost host)
    {
        var ads = AdsWrapper.CreateInstance();
        ads.OnAdWatched += () => _announced++;
        ads.Init();
        ads.SetUserId("device");
        var sdk = (AdMediationStandIn)host.Host.Seams.Get<IAdMediation>();
        host.RunUntil(() => sdk.IsReady(""), withinSeconds: 1);
        return sdk;
    }
}
