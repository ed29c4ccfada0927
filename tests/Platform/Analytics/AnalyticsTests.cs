/*
 * Checks how analytics passes events, identifiers, install data and session times to its library,
 * its sinks and telemetry. The tests that look at library traffic plug RecordingLibraries into the
 * host before the platform starts, then compare its ordered call list. Where start-up traffic is
 * beside the point, the list is cleared first. Several tests switch culture, because a text
 * formatted by Swedish or Thai rules would differ from the expected one.
 */
using Corvane.Tests.Platform.Identity;
using Google.Protobuf;
using Vellmar.Platform;
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;

namespace Corvane.Tests.Platform.Analytics;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_reach_one_sink_of_each_class_until_a_sink_fails()
    {
        using var app = new PlatformFixture();
        var library = new RecordingLibraries(app.Host);
        var (sink, twin, failing) = (new RecordingAnalytics(), new RecordingAnalytics(), new FailingSink());
        // The order of the list matters: the failing sink stands ahead of the recording one, so
        // its exception can cut the delivery short. The twin comes second among two sinks of the
        // same class and receives nothing.
        var analytics = app.Start(builder => builder.WithAnalytics("corvane", new([failing, sink, twin]))).Analytics!;
        library.Calls.Clear();
        sink.Events.Clear();

        analytics.SendEvent(new Sample { Small = 5, Text = "gems" }, oneTime: true);
        analytics.SendEvent((IMessage?)null);
        // The library is told before the sinks are, so it records this event although the call
        // throws. The recording sink, being later in the list, misses it. After the failing sink
        // is removed the same event gets through, which gives two poison entries in the library
        // and one in the sink.
        Assert.Throws<IOException>(() => analytics.SendEvent(FailingSink.Poison));
        analytics.RemoveLogger(failing);
        analytics.SendEvent(FailingSink.Poison);

        Assert.Equal(
            ["one-time tests.analytics.Sample text=gems small=5", "event poison", "event poison"],
            library.Calls
        );
        Assert.Equal(
            [("tests.analytics.Sample", 2), ("poison", 0)],
            sink.Events.Select(sent => (sent.Id, sent.Parameters.Count))
        );
        Assert.Empty(twin.Events);
    }

    [Fact]
    public void The_reserved_identifiers_follow_the_player_after_an_upload_and_nothing_else_sets_them()
    {
        using var culture = new CultureScope("sv-SE");
        using var app = new PlatformFixture();
        var library = new RecordingLibraries(app.Host);
        var platform = app.Start(builder => builder.WithAnalytics("corvane"));
        library.Calls.Clear();

        // Setting either reserved name by hand has no effect, as neither "mine" appears in the
        // expected list. The comparison respects case: the lower-case spelling counts as an
        // ordinary identifier and is sent, with a plain hyphen as its minus sign even under
        // Swedish rules.
        platform.Analytics!.SetIdentifier("VRQAccountId", "mine");
        platform.Analytics.SetIdentifier("KeshPlayerId", "mine");
        platform.Analytics.SetIdentifier("vrqaccountid", -1.5);
        platform.Identification.UpdatePlayer(new PlayerAccount { Id = "second" });
        platform.Dispose();
        // The platform is already disposed, so this change of player must leave no header and no
        // upload behind.
        platform.Identification.UpdatePlayer(new PlayerAccount { Id = "third" });

        Assert.Equal(
            [
                "header vrqaccountid=-1.5",
                "upload",
                "header VRQAccountId=second",
                "header KeshPlayerId=second",
                "upload",
            ],
            library.Calls
        );
    }

    [Fact]
    public void The_library_is_told_of_the_first_install_and_of_the_current_one()
    {
        // The Thai culture counts years in the Buddhist calendar, so a date formatted with it
        // would show 2573 instead of 2030.
        using var culture = new CultureScope("th-TH");
        using var first = new PlatformFixture();
        new FakeDevice().PlugInto(first.Host);
        var device = first.Start().Identification.DeviceId;
        // The restart moves the clock two days on and raises the version. The install must
        // therefore still report 1.0.0 and 14 March as the first install, give 16 March as the
        // current time, and end with a count of 2.
        using var app = first.Restart(options =>
            options with
            {
                Now = options.Now.AddDays(2),
                Application = options.Application with { Version = "1.1.0" },
            }
        );
        var library = new RecordingLibraries(app.Host);

        app.Start(builder => builder.WithAnalytics("android-corvane"));

        var install = library.Install!;
        // The game install id cannot be predicted, so it is checked to differ from the device id
        // and then copied into the expected value.
        Assert.NotEqual(device, install.GameInstallId);
        Assert.Equal(
            new AnalyticsInstall(
                false,
                "android-corvane",
                app.AccountId,
                device,
                install.GameInstallId,
                "2030-03-14T12:00:00Z",
                "2030-03-16T12:00:00Z",
                "1.0.0",
                "77",
                true,
                2
            ),
            install
        );
    }

    [Fact]
    public void The_built_in_sink_asks_the_library_once_unless_the_answer_is_blank()
    {
        using var app = new PlatformFixture();
        var library = new RecordingLibraries(app.Host);
        var platform = app.Start();
        var sink = new KadrelAnalyticsLogger(platform.Identification, "", isDebugBuild: false, platform.Telemetry);

        // This first read asks for all three values. The advertising id comes back as a single
        // space, which counts as no answer and is not kept.
        Assert.Equal(("7", false, " "), (sink.FirstInstallAppVersion, sink.IsReinstall, sink.AdId));
        library.AdvertisingId = "ad";
        // The version and the reinstall flag are now served from memory. The advertising id is
        // asked for once more, and its second read in this line uses the kept "ad", so the list
        // ends with two "ad id?" calls and not three.
        Assert.Equal(("7", false, "ad", "ad"), (sink.FirstInstallAppVersion, sink.IsReinstall, sink.AdId, sink.AdId));
        Assert.Equal(["init android-", "first version?", "reinstall?", "ad id?", "ad id?"], library.Calls);
    }

    [Fact]
    public void Minimising_closes_a_session_whose_length_goes_to_telemetry()
    {
        using var app = new PlatformFixture();
        app.Server.On("POST", "/v1/metrics", Reply.Ok("{}"));
        app.Start(builder => builder.WithAnalytics("corvane").WithTelemetry(new TelemetryOptions { SamplingRate = 1 }));

        // Five seconds in the foreground make a session of 5000, so the metric is in milliseconds.
        app.Step(5);
        app.Host.SetPaused(true);
        app.Host.SetPaused(false);
        // Telemetry is exported some time after the session closes, so the test keeps running
        // until a sum arrives, for at most 30 seconds.
        app.RunUntil(() => Sums().Any(), withinSeconds: 30);

        Assert.Equal([5000d], Sums());

        // Searches the requests received so far afresh on each call, which is what lets RunUntil
        // see new exports. The path finds the metric by name at any depth, so the test does not
        // depend on how the payload is nested.
        IEnumerable<double> Sums() =>
            app
                .Server.RequestsTo("/v1/metrics")
                .SelectMany(request =>
                    request.BodyJson.SelectTokens(
                        "$..[?(@.name == 'vellmar.platform.sdk.analytics.session_duration')]..sum"
                    )
                )
                .Select(sum => (double)sum);
    }

    /// <summary>
    /// The stored text is month first, so 05/01 is 1 May; Thai rules would read 5 January of a
    /// Buddhist year. A text that is no date falls back to the fixture's current time, noon on 14
    /// March 2030.
    /// </summary>
    [Theory]
    [InlineData("05/01/2024 12:00:00", 2024, 5, 1)]
    [InlineData("some day", 2030, 3, 14)]
    public void The_last_session_is_read_in_the_invariant_culture(string stored, int year, int month, int day)
    {
        using var culture = new CultureScope("th-TH");
        using var app = new PlatformFixture();
        app.Host.Preferences.SetString("analytics-lastsessiontime", stored);

        Assert.Equal(new DateTime(year, month, day, 12, 0, 0), AnalyticsUtils.LastSession);
    }

    private sealed class FailingSink : IAnalyticsLogger
    {
        public const string Poison = "poison";

        /// <summary>
        /// Throws for the poison event alone, so the platform can start and send ordinary events
        /// with this sink in place.
        /// </summary>
        public void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters, bool oneTime)
        {
            if (eventId == Poison)
                throw new IOException();
        }
    }
}
