/*
 * Drives the ads service with a scripted SDK whose events the tests raise by hand, in orders and
 * with failures that are awkward to handle. Start plugs the script in and creates the service;
 * ShowRewarded then makes it call Load, and the test answers with RaiseLoaded or another event.
 * The script records the calls it receives, so a test can check their order as well as the result
 * of the request. Only the first test calls Init, so elsewhere the first load belongs to the
 * request itself.
 */
using Core.Services.Ads;
using Corvane.Tests.Game.Widgets;
using static Core.Services.Ads.RewardedAdsResult;

namespace Corvane.Tests.Game.Ads;

/// <summary>What a real SDK may do and the stand-in never does.</summary>
public class MediationTests
{
    /// <summary>
    /// The network is null on purpose: the report has to print it as an empty provider.
    /// </summary>
    private static readonly AdDetails Ad = new("rewarded", Network: null, "slot", "tag", 0.25);

    [Fact]
    public void The_sdk_is_set_up_from_the_settings_and_preloads_once_it_is_ready()
    {
        using var host = new WidgetHost(new() { Settings = [("Ads:SdkKey", "key"), ("Ads:RewardedAdUnit", "unit")] });
        var (sdk, ads) = Start(host);

        ads.Init();
        // The second call must not lead to a second load. The user id comes after it and still has
        // to reach the SDK.
        ads.Init();
        ads.SetUserId("device");
        host.Step();

        Assert.Equal(("key", "device", true), (sdk.Key, sdk.UserId, sdk.UserConsents));
        Assert.Equal(["load unit"], sdk.Calls);
        Assert.Contains("Id: , Tracking: False, Error: Not available on this device", host.Console.Lines);
    }

    [Fact]
    public void The_first_ending_wins_and_a_second_load_starts_no_second_show()
    {
        using var host = new WidgetHost().WithPlatform();
        var (sdk, ads) = Start(host);

        var request = ads.ShowRewarded("tag");
        sdk.RaiseLoaded(Ad);
        sdk.RaiseLoaded(Ad);
        sdk.RaiseHiddenThenReward();

        Assert.Equal(DisplayedWithNoReward, request.Result);
        // One show despite two loaded events, then a load for the next ad. Hidden came first, so
        // the request ends without a reward and the late reward changes nothing.
        Assert.Equal(["load ", "show tag", "load "], sdk.Calls);
        Assert.Single(host.Console.Lines, line => line.Contains("{provider: , ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_time_out_already_queued_when_the_show_begins_does_not_end_it()
    {
        using var host = new WidgetHost();
        var (sdk, ads) = Start(host);
        var request = ads.ShowRewarded("tag");

        // The time-out falls due at five seconds, but its handling waits for the next step. The ad
        // loads in between, so the step runs a time-out that no longer applies.
        host.Clock.Advance(TimeSpan.FromSeconds(5));
        sdk.RaiseLoaded(Ad);
        host.Step();

        Assert.False(request.IsCompleted);
    }

    [Theory]
    [InlineData("show")]
    [InlineData("load")]
    public void A_call_that_throws_lifts_the_blocker_and_does_not_jam_the_service(string failing)
    {
        using var host = new WidgetHost();
        var (sdk, ads) = Start(host);
        // The failure is logged as an error, which the host has to be told to expect.
        host.Console.AllowError("broken");
        sdk.Failing = failing;

        var request = ads.ShowRewarded("tag");
        sdk.RaiseLoaded(Ad);

        // A failing show is turned into a result, while a failing load reaches the caller as the
        // exception itself.
        if (failing == "show")
            Assert.Equal(NotDisplayed, host.Await(request));
        else
            Assert.Throws<IOException>(() => host.Await(request));
        Assert.False(host.Shows("blocker"));
        sdk.Failing = null;
        // A request still waiting for its load shows that the service is free. Were the failed one
        // still held, this one would be refused at once.
        Assert.False(ads.ShowRewarded("tag").IsCompleted);
    }

    [Fact]
    public void The_waterfall_is_logged_with_its_credentials_masked_and_its_gaps_left_empty()
    {
        using var host = new WidgetHost();
        var (sdk, ads) = Start(host);
        var credentials = new Dictionary<string, string> { ["app"] = "s3cret" };
        var waterfall = new Waterfall(
            "main",
            null,
            80,
            [new("net", AdLoadState.Failed, 7, credentials, "no fill"), new(null, default, 0)]
        );

        _ = ads.ShowRewarded("tag");
        sdk.RaiseLoaded(Ad with { Waterfall = waterfall });
        sdk.RaiseLoadFailed(new AdFailure("", waterfall));

        // The first argument is the superset, so other lines may be logged too. The loaded event
        // prints the load state of a network and the failed event its error, which is why "net"
        // appears in two forms.
        Assert.Subset(
            host.Console.Lines.ToHashSet(),
            new HashSet<string>
            {
                "Waterfall Name: main and Test Name: ",
                "Waterfall latency was: 80 milliseconds",
                "Network -> net\n...adLoadState: Failed\n...latency: 7 milliseconds\n...credentials: app: ***",
                "Network -> net\n...latency: 7 milliseconds\n...credentials: app: ***\n...error: no fill",
                "Network -> \n...latency: 0 milliseconds\n...credentials: \n...error: ",
            }
        );
    }

    /// <summary>
    /// The tuple is evaluated from left to right, so the SDK is plugged in before the service is
    /// created.
    /// </summary>
    private static (ScriptedSdk, IAdsWrapper) Start(WidgetHost host) =>
        ((ScriptedSdk)host.Host.Seams.Plug<IAdMediation>(new ScriptedSdk()), AdsWrapper.CreateInstance());

    private sealed class ScriptedSdk : IAdMediation
    {
        public event Action? Initialised;
        public event Action<string, AdDetails>? Loaded;
        public event Action<string, AdFailure>? LoadFailed;
        public event Action<string, AdDetails>? Hidden;
        public event Action<string, AdReward, AdDetails>? RewardReceived;
        /// <summary>
        /// No test raises this event, so handlers are accepted and not kept.
        /// </summary>
        public event Action<string, AdFailure, AdDetails>? DisplayFailed
        {
            add { }
            remove { }
        }

        public List<string> Calls { get; } = [];
        public string? Failing { get; set; }
        public string Version => "1";
        public string Key { get; set; } = "";
        public string UserId { get; set; } = "";
        public bool UserConsents { get; set; }

        /// <summary>
        /// Reports back within the call, so the service must have subscribed before it initialises
        /// the SDK.
        /// </summary>
        public void Initialise() => Initialised?.Invoke();

        /// <summary>
        /// Never ready, so a request has to go through Load and wait for the test to raise an
        /// event.
        /// </summary>
        public bool IsReady(string adUnit) => false;

        public void Load(string adUnit) => Call("load", adUnit);

        public void Show(string adUnit, string placement) => Call("show", placement);

        public void RaiseLoaded(AdDetails ad) => Loaded?.Invoke("", ad);

        public void RaiseLoadFailed(AdFailure failure) => LoadFailed?.Invoke("", failure);

        public void RaiseHiddenThenReward()
        {
            Hidden?.Invoke("", Ad);
            RewardReceived?.Invoke("", new AdReward("", 1), Ad);
        }

        /// <summary>
        /// The exception is thrown while the argument is evaluated, before Add runs, so a failing
        /// call leaves no entry in the list.
        /// </summary>
        private void Call(string name, string argument) =>
            Calls.Add(name == Failing ? throw new IOException("broken") : $"{name} {argument}");
    }
}
