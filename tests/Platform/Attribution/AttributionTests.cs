/*
 * Covers attribution through two services: Adjust, with RecordingLibraries as its SDK, and
 * Singular, with KeyedSdk. The doubles go into the host's seams before the platform starts, and
 * the assertions read what they recorded. MakersList plays the list of pre-installed packages and
 * can say yes, say no or fail. One further test needs just a headless host and its clock, for the
 * time since the first install.
 */
using Corvane.Engine.Storage;
using Corvane.StandIns.Attribution;
using Corvane.Tests.Platform.Analytics;
using Vellmar.Platform;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Attribution;

namespace Corvane.Tests.Platform.Attribution;

public sealed class AttributionTests
{
    /// <summary>
    /// The maker is matched without regard to case and entries without one are passed over, so the
    /// first row gives "a". The first match decides even when its tracker is empty: the second row
    /// gives null and does not go on to "b".
    /// </summary>
    [Theory]
    [InlineData(true, """[{},{"Manufacturer":"XIAOMI","Tracker":"a"},{"Manufacturer":"Xiaomi","Tracker":"b"}]""", "a")]
    [InlineData(true, """[{"Manufacturer":"Xiaomi","Tracker":""},{"Manufacturer":"Xiaomi","Tracker":"b"}]""", null)]
    [InlineData(true, """[{"Manufacturer":"Other","Tracker":"a"}]""", null)]
    [InlineData(false, """[{"Manufacturer":"Xiaomi","Tracker":"a"}]""", null)]
    [InlineData(null, """[{"Manufacturer":"Xiaomi","Tracker":"a"}]""", null)]
    public void Only_a_pre_install_is_credited_to_its_makers_first_tracker(
        bool? isPreInstalled,
        string trackers,
        string? tracker
    )
    {
        using var app = new PlatformFixture();
        var sdk = new RecordingLibraries(app.Host);
        app.Host.Seams.Plug<IPreInstalledPackages>(new MakersList(isPreInstalled));
        var options = Json.Read<AdjustOptionsAsset>($"{{\"preInstallTrackers\":{trackers}}}")!.ToAdjustOptions();

        app.Start(builder => builder.WithAnalytics("corvane").WithAdjust("token", options));

        Assert.Equal(tracker, sdk.Setup!.DefaultTracker);
        // A lookup that throws is logged and the start goes on without a tracker. When the lookup
        // gives an answer, yes or no, that line must not appear.
        Assert.Equal(
            isPreInstalled is null,
            app.Console.Lines.Any(line =>
                line.StartsWith("Failed to determine if it is a Xiaomi preinstall.", StringComparison.Ordinal)
            )
        );
    }

    [Fact]
    public void Calls_are_dropped_with_a_warning_until_analytics_has_answered_about_tracking()
    {
        using var app = new PlatformFixture();
        var sdk = new RecordingLibraries(app.Host);
        // With NullAnalytics in place the Adjust service exists but has not been initialized,
        // which is the state the early calls need.
        var platform = app.Start(builder =>
            builder.WithAnalytics("corvane", new(customAnalytics: new NullAnalytics())).WithAdjust("token")
        );
        var service = (Adjust)platform.Adjust!;

        service.LogEvent("early");
        service.AppWillOpen("corvane://early");
        Assert.Empty(sdk.Calls);
        foreach (var call in new[] { "LogEvent", "AppWillOpen" })
            Assert.Single(
                app.Console.Warnings,
                line => line.Contains($"[Adjust] '{call}' was called while service was not yet initialized.")
            );

        // Initializing by hand opens the service. The two early calls are not replayed afterwards.
        service.Initialize(new AdjustOptions(), platform.Identification);
        service.LogEvent("late");
        service.AppWillOpen("corvane://late");
        // The skipped first entry is the session parameter that precedes the start and carries the
        // device id.
        Assert.Equal(["start attribution", "track late", "opened corvane://late"], sdk.Calls.Skip(1));
    }

    [Fact]
    public void A_second_platform_in_one_run_installs_no_second_set_of_callbacks()
    {
        using var app = new PlatformFixture();
        var sdk = new RecordingLibraries(app.Host);

        app.Start(builder => builder.WithAnalytics("corvane").WithAdjust("token")).Dispose();
        Assert.Equal("Adjust", sdk.Setup!.Callbacks!.SceneObjectName);
        // Even a new scene does not bring the callbacks back: they are installed once per run, and
        // disposing the first platform does not reset that. The second setup therefore has none.
        app.Host.ReplaceScene();
        app.Start(builder => builder.WithAnalytics("corvane").WithAdjust("token"));

        Assert.Null(sdk.Setup.Callbacks);
    }

    [Fact]
    public void The_time_since_the_first_install_counts_from_the_first_question()
    {
        using var app = new HeadlessHost();

        Assert.Equal(0, FirstInstall.GetSecondsSinceFirstInstall());
        // One second short of two days: 2 × 86,400 − 1 = 172,799 seconds, which must count as one
        // day because days are rounded down.
        app.Step(2 * 86_400 - 1);

        Assert.Equal(
            (172_799, 1),
            (FirstInstall.GetSecondsSinceFirstInstall(), FirstInstall.GetDaysSinceFirstInstall())
        );
    }

    /// <summary>
    /// Staging reads the settings filed under Development, so the names of the environment and of
    /// the setting do not match there.
    /// </summary>
    [Theory]
    [InlineData(PlatformEnvironment.Production, "live-key live-secret")]
    [InlineData(PlatformEnvironment.Staging, "test-key test-secret")]
    public void The_keyed_sdk_starts_with_its_environments_pair_and_hears_of_pauses(
        PlatformEnvironment environment,
        string pair
    )
    {
        using var app = new PlatformFixture(
            new()
            {
                Settings =
                [
                    ("Singular:Production:ApiKey", "live-key"),
                    ("Singular:Production:Secret", "live-secret"),
                    ("Singular:Development:ApiKey", "test-key"),
                    ("Singular:Development:Secret", "test-secret"),
                ],
            }
        );
        var (sdk, analytics) = (new KeyedSdk(), new RecordingAnalytics());
        app.Host.Seams.Plug<IKeyedAttributionSdk>(sdk);

        var platform = app.Start(builder => analytics.ReplaceIn(builder.WithSingular()), new("corvane", environment));
        // A second listener is turned down with a warning, and the first SDK goes on to hear the
        // pause once.
        SingularHalvikListener.CreateWithObserver(new KeyedSdk());
        app.Host.SetPaused(true);

        // The start has already set fiu, so without permission to override the call returns false
        // and the value stays.
        Assert.False(platform.Experimental.Singular!.SetGlobalProperty("fiu", "other", overrideExisting: false));
        Assert.StartsWith("Singular;AccountManager;", analytics.Named("PlatformSDKInitialized")[0]["enabled_services"]);
        Assert.Contains("A SingularHalvikListener has already been created", app.Console.Warnings);
        Leaks.AssertNone(app, pair.Split(' '));
        // Disposing comes before the comparison because it is what produces the final "quit".
        app.Dispose();
        Assert.Equal(
            [$"{pair} on {platform.Identification.DeviceId}", $"user {app.AccountId}", "paused True", "quit"],
            sdk.Calls
        );
    }

    private sealed class MakersList(bool? holdsTheGame) : IPreInstalledPackages
    {
        /// <summary>
        /// The package name is tested first, so another name gives false even when the answer is
        /// null. For the game's own name, null throws, which stands for a lookup that could not be
        /// made.
        /// </summary>
        public bool Contains(string packageName) =>
            packageName == "com.vellmarstudios.corvane" && (holdsTheGame ?? throw new TypeLoadException());
    }

    private sealed class KeyedSdk : NoKeyedAttribution
    {
        public List<string> Calls { get; } = [];

        public override void Start(string apiKey, string secret)
        {
            // Reads fiu at the moment of the start, which proves that the property was set
            // beforehand and not just at some point.
            Calls.Add($"{apiKey} {secret} on {GetGlobalProperties()["fiu"]}");
            base.Start(apiKey, secret);
        }

        public override void SetUserId(string userId) => Calls.Add($"user {userId}");

        public override void OnPause(bool paused) => Calls.Add($"paused {paused}");

        public override void OnQuit() => Calls.Add("quit");
    }
}
