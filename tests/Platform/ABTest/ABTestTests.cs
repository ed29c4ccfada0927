/*
 * Checks the A/B test client from the configuration it receives to what it logs, stores and sends.
 * Start queues the server's answers, builds a platform with the test class itself as event logger,
 * and lets the first fetch finish. Later documents arrive through UpdateLocalConfig. Outcomes are
 * read from three places: _events, the query of each fetch, and the stored list that a restarted
 * app loads. The logger fills _events across runs, so tests clear it or compare the whole list.
 */
using Vellmar.Platform.ABTest;

namespace Corvane.Tests.Platform.ABTest;

public sealed class ABTestTests : IABTestAnalyticsLogger
{
    private const string Trackings = "/api/v1/experiments/trackings";

    private readonly List<string> _events = [];

    [Fact]
    public void Documents_are_merged_into_a_list_that_the_next_runs_first_fetch_carries()
    {
        using var first = new PlatformFixture();
        var client = Start(
            first,
            Tests("""{"name":"kept","version":1,"group":"A"},{"name":"moved","version":1,"group":"A"}""")
        );
        // Drops what the start-up fetch logged, so that only the merge is seen.
        _events.Clear();

        first.Platform.RemoteConfig!.UpdateLocalConfig(
            Tests(
                """
                {"name":"moved","version":2,"group":"","isSegxpExperiment":true}, null,
                {"name":"quiet","version":3,"state":"noanalytics"}, {"name":"over","version":4,"state":"finished"}
                """
            )
        );
        // "kept" is missing from the new document and so from this list, yet it is still logged
        // and stays in storage.
        Assert.Equal(["moved", "quiet", "over"], client.GetTests().Select(test => test.Name));
        // An empty group is logged as (undef). The "noanalytics" and "finished" tests are not
        // logged.
        Assert.Equal(["name=kept version=1 group=A", "name=moved version=2 group=(undef)"], _events);
        Assert.DoesNotContain(client.LocalTestSerializer.Load(), test => test.IsSegxpExperiment);
        // Both versions seen in this run are sent; after the restart only the latest, 2, remains.
        Assert.Equal("1,2", first.Platform.RemoteConfig.GetQueryParameters()["abt[moved]"]);
        client.DisableSpecificTest("kept");
        // Disabling twice must leave -1 and not turn the sign back.
        client.DisableSpecificTest("kept");
        client.DisableSpecificTest("unseen");

        // Swedish formatting writes a minus sign that is not the ASCII hyphen, so a version
        // formatted in the current culture would break "-1" in the query.
        using var culture = new CultureScope("sv-SE");
        using var app = first.Restart();
        client = Start(app, "{}");
        // "over" is finished and is not sent, though the next check finds it stored.
        Assert.Equal(["abt[kept]=-1 abt[moved]=2 abt[quiet]=3 abt[unseen]=-1"], Fetches(app));
        Assert.Equal(
            "kept:-1=A moved:2=(undef) quiet:3=(undef) over:4=(undef) unseen:-1=(undef)",
            string.Join(' ', client.LocalTestSerializer.Load())
        );
    }

    [Fact]
    public void A_refusal_outlasts_the_run_burns_new_tests_and_tells_the_service_at_once()
    {
        using var first = new PlatformFixture();
        Start(first, "{}").DisableNewTests();
        using var app = first.Restart();

        // The two documents answer the first and the second fetch. The new test arrives at version
        // 3, is turned into -3, and a second fetch reports that straight away.
        var client = Start(app, Tests("""{"name":"t","version":3,"group":"A"}"""), Tests(""));
        Assert.Equal(["", "abt[t]=-3"], Fetches(app));
        Assert.Empty(_events);

        client.ResetDisableNewTests();
        app.Platform.RemoteConfig!.UpdateLocalConfig(Tests("""{"name":"u","version":1,"group":"B"}"""));
        app.Settle();
        Assert.Equal(["name=u version=1 group=B"], _events);
        // Once the refusal is lifted, a new test is logged and needs no extra fetch.
        Assert.Equal(2, Fetches(app).Count);
    }

    /// <summary>
    /// "segment" is added to the event as a parameter. "group" is already the name of one, so the
    /// event keeps A, but the tracking value is still posted. Without a key nothing is posted.
    /// </summary>
    [Theory]
    [InlineData("segment", "seg1", " segment=seg1", """{"tracking_id":"seg1","experiment_slugs":["x","y"]}""")]
    [InlineData("group", "seg1", "", """{"tracking_id":"seg1","experiment_slugs":["x","y"]}""")]
    [InlineData("", "", "", null)]
    public void Segmented_experiments_carry_the_tracking_record_and_are_posted(
        string key,
        string value,
        string extra,
        string? body
    )
    {
        using var app = new PlatformFixture();

        Start(
            app,
            $$$"""
            {"SegXPTracking":{"trackingKey":"{{{key}}}","trackingValue":"{{{value}}}"},"KeshABTests":{"tests":[
              {"name":"x","version":1,"group":"A","isSegxpExperiment":true}, {"name":"plain","version":1,"group":"B"},
              {"name":"y","version":1,"state":"finished","isSegxpExperiment":true}]}}
            """
        );

        // "y" is finished, so it is not logged, yet the post lists it beside "x". "plain" is
        // logged but not posted.
        Assert.Equal([$"name=x version=1 group=A{extra}", "name=plain version=1 group=B"], _events);
        // SingleOrDefault also fails the test if the record is posted twice.
        var post = app.Server.RequestsTo(Trackings).SingleOrDefault();
        Assert.Equal(body, post?.Body);
        Assert.Null(post?.Headers.GetValueOrDefault("Authorization"));
    }

    [Fact]
    public void The_default_logger_marks_an_event_in_the_preferences()
    {
        using var app = new PlatformFixture();
        var platform = app.Start(builder => builder.WithAnalytics("corvane").WithRemoteConfig().WithABTest());

        platform.RemoteConfig!.UpdateLocalConfig(Tests("""{"name":"t","version":2,"group":"B"}"""));

        // The key ends with the test's name, version and group: t, 2 and B.
        Assert.Equal(1, app.Host.Preferences.GetInt("ABTestLogEventABTestAttributiont2B"));
    }

    void IABTestAnalyticsLogger.LogEvent(string eventId, IReadOnlyDictionary<string, object?> parameters) =>
        _events.Add(string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}")));

    /// <summary>
    /// Takes the entries without their brackets; an empty string gives an empty list.
    /// </summary>
    private static string Tests(string tests) => $$$"""{"KeshABTests":{"tests":[{{{tests}}}]}}""";

    /// <summary>The test parameters of each fetch so far.</summary>
    private static List<string> Fetches(PlatformFixture app) =>
        [
            .. from request in app.Server.RequestsTo("/config")
            let pairs = Uri.UnescapeDataString(request.Query).Split('&')
            select string.Join(' ', pairs.Where(pair => pair.StartsWith("abt[", StringComparison.Ordinal))),
        ];

    /// <summary>
    /// The answers must be registered before Build, because the platform fetches while starting.
    /// Several documents are served one per fetch, in order.
    /// </summary>
    private IABTestDebug Start(PlatformFixture app, params string[] documents)
    {
        app.Server.On("GET", "/config", [.. documents.Select(Reply.Ok)]);
        app.Build(builder => builder.WithAnalytics("corvane").WithRemoteConfig().WithABTest(new(CustomLogger: this)));
        app.Step();
        app.Settle();
        return (IABTestDebug)app.Platform.ABTest!;
    }
}
