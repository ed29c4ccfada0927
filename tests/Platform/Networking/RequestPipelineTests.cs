/*
 * Runs calls through the platform's network client against the fixture's scripted server and
 * checks what the caller gets back and what goes over the wire. A typical test starts a fixture,
 * sets a reply for /route, then passes the list from Begin to End, which runs the clock on and
 * insists on a single callback. Wire does the same but hands back the recorded request. Waits and
 * time-outs follow the host's clock, so tests must advance it themselves.
 */
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using Vellmar.Platform;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Telemetry;
using static Corvane.Tests.Platform.Networking.NetworkingFixtureExtensions;

namespace Corvane.Tests.Platform.Networking;

public sealed class RequestPipelineTests
{
    /// <summary>
    /// The last argument is the number of attempts, as the 500 row below shows. The middle one sets
    /// the wait before a retry, and zero lets the attempts follow without one.
    /// </summary>
    private static readonly PlatformNetworkingOptions ThreeQuickAttempts = new(0, 0, 3);

    /// <summary>
    /// The rows separate three outcomes that don't depend on each other. Status 400 with a readable
    /// body gives both an error and data, 200 with "&lt;html&gt;" gives no error but a decoding
    /// exception, and an empty body gives neither data nor exception. 499 and 500 mark the border
    /// at which retrying begins.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"number\":7}", 1, null, 7, false)]
    [InlineData(200, "", 1, null, null, false)]
    [InlineData(200, "<html>", 1, null, null, true)]
    [InlineData(304, "", 1, null, null, false)]
    [InlineData(400, "{\"number\":7}", 1, "ProtocolError", 7, false)]
    [InlineData(499, "", 1, "ProtocolError", null, false)]
    [InlineData(500, "down", 3, "ProtocolError", null, true)]
    public void An_answer_is_decoded_whatever_its_status_and_only_a_server_error_is_retried(
        int status,
        string body,
        int attempts,
        string? error,
        int? number,
        bool isUndecodable
    )
    {
        using var fixture = new PlatformFixture();
        fixture.Start();
        fixture.Server.On("GET", "/route", new Reply(status, body));

        var response = fixture.End(fixture.Begin(options: ThreeQuickAttempts));

        Assert.Equal((status, error, number), (response.StatusCode, response.Error?.Message, response.Data?.Number));
        Assert.Equal(isUndecodable, response.DeserializationException is not null);
        // The bodies are plain ASCII, so their length is the same counted in characters or in
        // bytes.
        Assert.Equal(body.Length, response.RawData!.Length);
        Assert.Equal(attempts, fixture.Server.RequestsTo("/route").Count);
    }

    [Fact]
    public void The_wait_before_a_retry_doubles_and_runs_in_game_time()
    {
        using var fixture = new PlatformFixture();
        // These options are set for the whole platform. The call below passes none of its own, so
        // they apply to it.
        fixture.Start(builder => builder.WithNetworkingOptions(new PlatformNetworkingOptions(0, 1, 5)));
        var times = new List<double>();
        fixture.Server.On(
            "PUT",
            "/route",
            _ =>
            {
                // The list counts the present request too, so the first two attempts get 503 and
                // the third succeeds, well before the limit of five.
                times.Add(fixture.Host.Time.UnscaledElapsed);
                return times.Count < 3 ? new Reply(503) : Reply.Ok("{\"number\":1}");
            }
        );
        // At double speed the game-time waits of 2 and 4 seconds last 1 and 2 unscaled seconds,
        // which puts the attempts at 0, 1 and 3.
        fixture.Host.Time.Scale = 2;

        var response = fixture.End(fixture.Begin(HTTPMethod.Put, body: new Answer(5)));

        Assert.Equal([0, 1, 3], times.Select(time => Math.Round(time, 1)));
        // The payload has to be sent again in full with every attempt, not just with the first.
        Assert.All(fixture.Server.RequestsTo("/route"), request => Assert.Equal("{\"Number\":5}", request.Body));
        Assert.Null(response.Error);
    }

    [Fact]
    public void A_time_out_is_not_retried()
    {
        using var fixture = new PlatformFixture();
        fixture.Start();
        fixture.Server.On("GET", "/route", Reply.Silence);

        var responses = fixture.Begin(options: ThreeQuickAttempts with { RequestTimeoutInSeconds = 5 });
        // The request must have reached the server before the clock jumps, so that the time-out
        // strikes a call already waiting for its answer.
        fixture.WaitUntil(() => fixture.Server.RequestsTo("/route").Count == 1);
        fixture.Advance(5.1);
        var response = fixture.End(responses);

        // A time-out shares its message with a refused connection and differs from it by status:
        // -2 here, 0 in the next test.
        Assert.Equal((-2, "ConnectionError"), (response.StatusCode, response.Error?.Message));
        Assert.Single(fixture.Server.RequestsTo("/route"));
    }

    [Fact]
    public void A_closed_port_is_retried_and_then_reported_with_status_0()
    {
        // Bound but not listening: the port refuses, and nobody else can take it.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which LocalEndPoint then reports for the
        // setting below.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        using var fixture = new PlatformFixture(
            new() { Settings = [("Endpoints:service.test", $"http://{closed.LocalEndPoint}")] }
        );
        fixture.Start();

        var responses = fixture.Begin(options: new(0, 1, 2));
        // The elapsed time is read before End, because End advances the clock by another second.
        fixture.RunUntil(() => responses.Count > 0);

        // Two attempts have one wait between them: 2 seconds for a configured 1, at normal speed.
        Assert.Equal(2, fixture.Host.Time.Elapsed, 0.05);
        var response = fixture.End(responses);
        Assert.Equal((0, "ConnectionError", null), (response.StatusCode, response.Error?.Message, response.RawData));
    }

    [Theory]
    [InlineData(HTTPMethod.Get, "GET method does not allow payload")]
    [InlineData(HTTPMethod.Unknown, "Invalid HTTP method")]
    public void A_refused_call_is_answered_before_it_returns(HTTPMethod method, string message)
    {
        using var fixture = new PlatformFixture();
        fixture.Start();

        // Nothing advances the fixture between Begin and this check, so the callback must have
        // come inside SendRequest. The empty string is not null and therefore counts as a payload
        // for GET.
        var response = Assert.Single(fixture.Begin(method, body: ""));
        // Gives a request sent by mistake the time to arrive before the server is checked.
        fixture.Settle();

        Assert.Equal(new PlatformNetworkResponse<Answer>(null, null, -1, new(message), null), response);
        Assert.Empty(fixture.Server.RequestsTo("/route"));
    }

    /// <summary>
    /// One fault per row: an address that can't be parsed, a line break in a header value and a
    /// method number outside the known ones. End fails if the three allowed attempts lead to more
    /// than one callback.
    /// </summary>
    [Theory]
    [InlineData(HTTPMethod.Get, "no address", "fine")]
    [InlineData(HTTPMethod.Get, Url, "two\r\nlines")]
    [InlineData((HTTPMethod)9, Url, "fine")]
    public void A_request_that_cannot_be_made_is_still_answered_once(HTTPMethod method, string url, string header)
    {
        using var fixture = new PlatformFixture();
        fixture.Start();

        var response = fixture.End(
            fixture.Begin(method, url, ThreeQuickAttempts, headers: new() { ["X-Note"] = header })
        );

        Assert.Equal(-1, response.StatusCode);
        Assert.NotNull(response.Error);
    }

    [Fact]
    public void A_call_from_another_thread_is_answered_on_the_main_one_and_a_failing_callback_is_not_called_again()
    {
        using var fixture = new PlatformFixture();
        var client = fixture.Start().NetworkClient;
        var onMainThread = new List<bool>();

        fixture.Await(
            fixture.Host.MainThread.Offload(() =>
            {
                client.SendRequest<Answer>(
                    HTTPMethod.Get,
                    Url,
                    callback: _ =>
                    {
                        // Recorded before the throw, so a repeated call would show up as a second
                        // entry.
                        onMainThread.Add(fixture.Host.MainThread.IsCurrent);
                        throw new InvalidOperationException("the caller's fault");
                    }
                );
                return true;
            })
        );

        Assert.Equal([true], onMainThread);
        fixture.Console.ExpectError("the caller's fault");
    }

    /// <summary>
    /// NameValueCollection ignores the case of keys, so "K" joins "k" and its values go out as "x,
    /// y". The null value is dropped, the empty one stays as "e=", and the keys run from last to
    /// first.
    /// </summary>
    [Fact]
    public void The_query_is_written_backwards_and_replaces_that_of_the_url()
    {
        using var fixture = new PlatformFixture();
        fixture.Start();
        var query = new NameValueCollection
        {
            { "a", "1 &#é" },
            { "k", "x" },
            { "none", null },
            { "K", "y" },
            { "e", "" },
        };

        var request = fixture.Wire(url: $"{Url}?old=1", query: query);

        Assert.Equal("/route?e=&k=x%2C%20y&a=1%20%26%23%C3%A9", request.Target);
        Assert.Equal("application/json; charset=UTF-8", request.Headers["Content-Type"]);
        // The url's own query is dropped even when the call brings none.
        Assert.Equal("/route", fixture.Wire(url: $"{Url}?old=1").Target);
    }

    /// <summary>
    /// Null sends an empty body, whereas an empty string is a JSON value and sends two quotes.
    /// Bytes go out as Base64 text, and é is not escaped.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "\"\"")]
    [InlineData("é", "\"é\"")]
    [InlineData(new byte[] { 1, 2, 3 }, "\"AQID\"")]
    public void Any_body_is_sent_as_json(object? body, string sent)
    {
        using var fixture = new PlatformFixture();
        fixture.Start();

        var request = fixture.Wire(HTTPMethod.Patch, body: body);

        Assert.Equal(("PATCH", sent), (request.Method, request.Body));
    }

    [Fact]
    public void Each_call_has_one_duration_unless_it_is_an_export_and_a_failing_histogram_costs_no_callback()
    {
        // Names the telemetry host; calls to it count as exports and are not measured.
        using var fixture = new PlatformFixture(new() { Settings = [("Hosts:Telemetry", "metrics.service.test")] });
        var histogram = new FailingHistogram();
        ((IPlatformNetworkingInternal)fixture.Start().NetworkClient).RequestDurationHistogram = histogram;
        fixture.Server.On("GET", "/route", new Reply(503));

        // Two attempts, but one observation for the whole call. End still gets its callback
        // although the histogram throws.
        fixture.End(fixture.Begin(options: new(0, 1, 2)));
        fixture.End(fixture.Begin(url: "https://metrics.service.test/route"));

        Assert.Equal(
            ["0 ms [method, GET][service_host, service.test][status_code, 503][success, False]"],
            histogram.Observed
        );
        fixture.Console.ExpectError("no room");
    }

    private sealed class FailingHistogram : IHistogram
    {
        public List<string> Observed { get; } = [];

        public void Observe(double value, IReadOnlyDictionary<string, string>? tags)
        {
            // Noted before the throw so that the test can read it. Concat writes each tag as
            // "[key, value]", in the order of the dictionary.
            Observed.Add($"{value} ms {string.Concat(tags!)}");
            throw new InvalidOperationException("no room");
        }
    }
}
