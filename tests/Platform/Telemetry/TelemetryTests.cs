/*
 * Checks what the metrics record, when they are exported and in which JSON form. Most tests move
 * the fixture's clock with ExportsAfter and look at the requests the loopback server has received.
 * Others skip the network and take the data points straight from a counter through PointsOf.
 * Exports hold only changes since the last one, so taking points also uses them up, and the order
 * of recording and reading matters in every test.
 */
using Corvane.Engine.Storage;
using Newtonsoft.Json.Linq;
using Vellmar.Platform;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Telemetry;
using Tags = System.Collections.Generic.Dictionary<string, string>;

namespace Corvane.Tests.Platform.Telemetry;

public sealed class TelemetryTests
{
    [Fact]
    public void An_export_holds_what_changed_since_the_last_one_in_the_format_of_the_collector()
    {
        using var fixture = new PlatformFixture();
        var metrics = Start(
            fixture,
            new()
            {
                SamplingRate = 1,
                AdditionalGlobalTags = new() { ["Build"] = "Retail A/b-1" },
            }
        );
        // Lets the platform's first export go out and forgets it, so that the next one holds only
        // the instruments made below.
        Assert.Single(ExportsAfter(fixture, 10.1));
        fixture.Server.ForgetRequests();
        var start = Nanoseconds(fixture);
        var counter = metrics.CreateCounter("Taps/s", null, "ms");
        var gauge = metrics.CreateGauge("level", "how high", "");
        // The bounds are given out of order and must come back sorted as 10, 100, 1000.
        var histogram = metrics.CreateHistogram("size", "", null, null, [1000, 10, 100]);

        fixture.Advance(1);
        // The expected end time is that of the recordings, though the export itself goes out up to
        // nine seconds later.
        var now = Nanoseconds(fixture);
        counter.Add(1, new Tags { ["route"] = "A" });
        counter.Add(2, new Tags { ["route"] = "A" });
        gauge.Set(5);
        gauge.Set(2);
        // A bound belongs to the bucket below it: 10 falls in the first, 11 in the second, 1000 in
        // the third and 5000.5 beyond the last. That gives one each and a sum of 6021.5.
        foreach (var value in new[] { 11, 10, 1000, 5000.5 })
            histogram.Observe(value);
        var export = Assert.Single(ExportsAfter(fixture, 9));

        var global = """
            {"key":"game_id","value":{"stringValue":"corvane"}},{"key":"sdk_environment","value":{"stringValue":"production"}},
            {"key":"platform","value":{"stringValue":"android"}},{"key":"build","value":{"stringValue":"retail_a/b-1"}}
            """;
        var times = $"\"startTimeUnixNano\":{start},\"timeUnixNano\":{now}";
        // The text must match to the character once the line breaks are removed. Names and tags
        // are put in lower case, so Taps/s with unit ms becomes taps_s_ms, while a tag value keeps
        // its slash and turns the space into an underscore. The counter adds up to 3 and the gauge
        // keeps its last value, 2.
        Assert.Equal(
            $$$"""
            {"resourceMetrics":[{"resource":{"attributes":[{"key":"service.name","value":{"stringValue":"corvane:production"}}],
            "droppedAttributesCount":0},"scopeMetrics":[{"metrics":[
            {"description":null,"name":"taps_s_ms","unit":"ms","sum":{"aggregationTemporality":1,"dataPoints":[{"asDouble":3,
            "attributes":[{{{global}}},{"key":"route","value":{"stringValue":"a"}}],{{{times}}}}],"isMonotonic":true}},
            {"description":"how high","name":"level","unit":"","gauge":{"aggregationTemporality":1,"dataPoints":[{"asDouble":2,
            "attributes":[{{{global}}}],{{{times}}}}]}},
            {"description":"","name":"size","unit":null,"histogram":{"aggregationTemporality":1,"dataPoints":[{"flags":1,
            "sum":6021.5,"count":4,"min":10.0,"max":5000.5,"explicitBounds":[10.0,100.0,1000.0],"bucketCounts":[1,1,1,1],
            "attributes":[{{{global}}}],{{{times}}}}]}}]}]}]}
            """.ReplaceLineEndings(""),
            export.Body
        );
        Assert.Equal(
            ("POST", "telemetry.corvane.invalid", "application/json"),
            (export.Method, export.Host, export.Headers["Content-Type"])
        );
        // The headers shared by the platform's other services must not be sent to the collector.
        Assert.DoesNotContain(export.Headers.Keys, PlatformServices.Headers.Contains);
        // Still the same single request after 30 more seconds, because nothing has changed and so
        // nothing is sent.
        Assert.Single(ExportsAfter(fixture, 30));
    }

    [Fact]
    public void The_background_flushes_at_once_and_exports_resume_an_interval_after_the_return()
    {
        using var fixture = new PlatformFixture();
        var counter = Start(fixture, new() { SamplingRate = 1, FlushInterval = 2000 }).CreateCounter("taps");

        counter.Add(3);
        fixture.Host.SetPaused(true);
        counter.Add(1);
        // The one export is the flush on pausing. Ten seconds in the background, five intervals
        // long, add no other.
        Assert.Single(ExportsAfter(fixture, 10));
        fixture.Host.SetPaused(false);
        // The interval starts anew on the return: nothing at 1.9 seconds, then an export by 2.1.
        // It holds 1 and not 4, as each export carries only what is new.
        Assert.Single(ExportsAfter(fixture, 1.9));

        Assert.Equal(
            [3, 1],
            ExportsAfter(fixture, 0.2)
                .Select(export => (int)export.BodyJson.SelectToken("..metrics[?(@.name=='taps')]..asDouble")!)
        );
    }

    /// <summary>
    /// A rate above 1 or one that is not a number counts as not sampled, rather than as always
    /// sampled.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.5)]
    [InlineData(double.NaN)]
    public void An_installation_that_is_not_sampled_never_exports(double rate)
    {
        using var fixture = new PlatformFixture();
        Start(fixture, new() { SamplingRate = rate }).CreateCounter("taps").Add(1);

        // Tries both ways to export: 11 seconds is longer than the default interval, and pausing
        // would flush at once.
        fixture.Advance(11);
        fixture.Host.SetPaused(true);

        Assert.Empty(ExportsAfter(fixture, 1));
    }

    [Fact]
    public void A_repeated_tag_is_refused_and_an_over_long_one_is_dropped()
    {
        using var fixture = new PlatformFixture();
        var metrics = Start(fixture, new());
        var counter = metrics.CreateCounter("taps", tags: new Tags { ["own"] = "1" });

        // A tag may not repeat a global one when an instrument is made, nor the instrument's own
        // when a value is added.
        Assert.Throws<ArgumentException>(() => metrics.CreateGauge("level", tags: new Tags { ["platform"] = "x" }));
        Assert.Throws<ArgumentException>(() => counter.Add(1, new Tags { ["own"] = "2" }));
        counter.Add(1, new Tags { ["a"] = new('x', 199), ["b"] = new('x', 200) });

        // The refused Add has left no point behind, and the over-long tag costs only itself, not
        // the value it came with.
        var point = Assert.Single(PointsOf(counter));
        Assert.Equal(
            ["game_id", "sdk_environment", "platform", "own", "a"],
            point.SelectTokens("..key").Select(key => (string?)key)
        );
        Assert.EndsWith("x, errors found: should have at most 200 characters.", fixture.Console.Warnings[^1]);
    }

    [Fact]
    public void Nothing_recorded_during_an_export_is_lost_or_counted_twice()
    {
        using var fixture = new PlatformFixture();
        var counter = Start(fixture, new()).CreateCounter("taps");
        var exported = 0;

        var recording = Task.Run(() =>
            Parallel.For(0, 20_000, i => counter.Add(1, new Tags { ["side"] = $"{i % 2}" }))
        );
        // The flag is read before the points are taken, so one more round always follows the end
        // of the recording. Taken the other way round, values added between the last round and the
        // check would be missed. A lost value makes the total fall short of 20,000, and one
        // counted twice takes it past.
        for (var isOver = false; !isOver; exported += PointsOf(counter).Sum(point => (int)point["asDouble"]!))
            isOver = recording.IsCompleted;

        Assert.Equal(20_000, exported);
    }

    private static IPlatformMetrics Start(PlatformFixture fixture, TelemetryOptions options) =>
        fixture.Start(builder => builder.WithTelemetry(options)).Telemetry.Metrics;

    /// <summary>
    /// Goes through whole milliseconds, so anything finer is cut off: 1 ms gives 1,000,000.
    /// </summary>
    private static long Nanoseconds(PlatformFixture fixture) =>
        fixture.Clock.GetUtcNow().ToUnixTimeMilliseconds() * 1_000_000;

    /// <summary>
    /// Works for counters only, as it reads the "sum" part. Each call takes the points away, so a
    /// second call gives just what was added in between.
    /// </summary>
    private static JToken PointsOf(ICounter counter) =>
        Json.Parse(Json.Write(((IInstrumentBase)counter).GetOpenTelemetryMetric()))!["sum"]!["dataPoints"]!;

    /// <summary>
    /// Returns every export since the start or the last ForgetRequests, not only those of the given
    /// seconds.
    /// </summary>
    private static IReadOnlyList<RecordedRequest> ExportsAfter(PlatformFixture fixture, double seconds)
    {
        fixture.Advance(seconds);
        fixture.Settle();
        return fixture.Server.RequestsTo("/v1/metrics");
    }
}
