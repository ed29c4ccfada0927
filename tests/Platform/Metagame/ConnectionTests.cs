/*
 * Exercises the metagame connection against a local server: handshake, retries, events,
 * reconnection, requests, subscriptions and telemetry. Each test opens a ConnectionRig, acts on a
 * connection and compares what the server received with what the caller got. OnHello and OnRequest
 * script the server, whose peer can answer, fail, push or cut the line. Work runs on while the
 * game is stepped, so the tests wait for a condition before they take the next step or check a
 * result.
 */
using System.Collections.Concurrent;
using Corvane.Engine.Storage;
using Quenza;
using Quenza.Transport;
using Vellmar.Platform;
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Telemetry;
using Tags = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Corvane.Tests.Platform.Metagame;

public sealed class ConnectionTests
{
    [Fact]
    public void Connecting_waits_for_the_account_and_presents_it_without_logging_the_token()
    {
        // The connection sets fiu itself and must replace "mine" with the device ID, while mode is
        // passed on untouched.
        var options = new MetagameConnectionOptions { HandshakeParameters = { ["fiu"] = "mine", ["mode"] = "duel" } };
        using var rig = new ConnectionRig(options);
        // Switched on before connecting, so the check for the token below also covers the
        // library's debug lines.
        StaticQuenzaBinding.SetLogLevel(QuenzaLogLevel.Debug);

        rig.Connect();

        // The ordered dictionary keeps the keys as they stood in the JSON, so joining them checks
        // their order as well as their presence.
        var handshake = Json.Parse(Assert.Single(rig.Server.Hellos).Text)!["handshake"]!.ToObject<
            OrderedDictionary<string, string>
        >()!;
        Assert.Equal(
            "fiu mode stack bundleId deviceType language osVersion region tenantID accountID securityToken",
            string.Join(' ', handshake.Keys)
        );
        Assert.Equal(
            (rig.Game.Platform.Identification.DeviceId, "blue", PlatformFixture.TenantId, rig.Game.AccountId),
            (handshake["fiu"], handshake["stack"], handshake["tenantID"], handshake["accountID"])
        );
        Assert.Equal(PlatformFixture.Token, handshake["securityToken"]);

        var console = string.Join('\n', rig.Game.Console.Lines);
        Assert.Contains($"MetagameConnection connected to host '127.0.0.1' on port '{rig.Server.Port}'.", console);
        Assert.Contains("[INFO] link 1: EventConnected", console);
        Assert.DoesNotContain(PlatformFixture.Token, console);
    }

    [Fact]
    public void Without_an_authenticated_account_the_server_is_never_dialled()
    {
        // The reply is scripted through prepare because authentication begins while the rig is
        // being built.
        using var rig = new ConnectionRig(prepare: game => game.Server.On("POST", "/accounts", new Reply(400, "{}")));
        rig.Game.Console.AllowError("");

        // This call joins the authentication under way and sees it fail. The next one finds it
        // already failed and ends with a different message, and each raises an event of its own.
        Assert.False(rig.Await(rig.Connection.Connect()).IsSuccessful);
        rig.Expect("failed TBD: Could not connect to Metagame server because authentication failed.");
        Assert.False(rig.Await(rig.Connection.Connect()).IsSuccessful);
        rig.Expect("failed TBD: Could not connect to Metagame server because client is not authenticated.");
        Assert.Empty(rig.Server.Hellos);
    }

    /// <summary>
    /// Retries come on top of the first attempt, so 0 means one hello and 2 means three, with
    /// "attempt 3" as the text to report.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Only_the_last_of_the_failed_attempts_is_reported(int retries)
    {
        using var rig = new ConnectionRig(new MetagameConnectionOptions { ConnectionRetries = retries });
        // The current hello is already counted here, so the first refusal reads "attempt 1".
        rig.Server.OnHello = peer => peer.Refuse($"attempt {rig.Server.Hellos.Length}");

        var result = rig.Await(rig.Connection.Connect());

        Assert.Equal($"attempt {retries + 1}", Assert.IsType<MetagameConnectionError>(result.Exception).Message);
        rig.Expect($"failed ResultServerError: attempt {retries + 1}");
    }

    [Fact]
    public void Each_way_of_ending_a_connection_raises_its_own_event_once()
    {
        // With reconnection off, a cut ends the connection and shows as an event.
        using var rig = new ConnectionRig(new MetagameConnectionOptions { IsAutomaticReconnectionEnabled = false });

        rig.Connect();
        rig.Server.Client.Send(new Frame(FrameKind.Kick));
        rig.Expect("kicked");

        rig.Connect();
        rig.Server.Client.Cut();
        rig.Expect("disconnected ResultIoError");

        rig.Connect();
        // Ending it from the game's side raises the event without an error code, unlike the cut
        // above.
        rig.Connection.Disconnect(isForceful: true);
        rig.Expect("disconnected");

        rig.Connect();
        // No event may come from this call: the Connect that follows compares the whole queue and
        // would fail on a leftover.
        rig.Connection.Disconnect(isForceful: false);
        Assert.False(rig.Connection.IsConnected);

        rig.Connect();
        // Connecting twice throws and does not give a failed result. The first connection survives
        // it, as the kick afterwards shows.
        Assert.Throws<InvalidOperationException>(() => rig.Await(rig.Connection.Connect()));
        rig.Server.Client.Send(new Frame(FrameKind.Kick));
        rig.Expect("kicked");
    }

    [Fact]
    public void A_cut_connection_comes_back_as_a_further_connected_event_and_sends_what_waited()
    {
        using var rig = new ConnectionRig();
        rig.Server.OnRequest = (peer, request) => peer.Respond(request, "1");
        rig.Connect();
        rig.Server.Client.Cut();
        rig.Game.WaitUntil(() => !rig.Connection.IsConnected);

        // Both requests are made while the connection is down, so they have to wait for its
        // return.
        var waiting = Task.WhenAll(rig.Queue("queued"), rig.Connection.Request<int>("independent", null));
        // The clock moves on only after the log has reported the lost network, so the second that
        // is stepped counts towards the reconnection.
        rig.Game.WaitUntil(() => rig.Game.Console.Lines.Any(line => line.Contains("network state 'Disconnected'")));
        rig.Game.Step(1);

        Assert.All(rig.Await(waiting), result => Assert.Equal(1, result.Value));
        Assert.Equal(["queued", "independent"], rig.Server.Routes);
        // The queue holds one more "connected" and nothing else, so the cut itself was not
        // reported as a disconnection.
        rig.Expect("connected");
    }

    /// <summary>
    /// The game gives up at two stages: before the account is authenticated, when no hello has been
    /// sent, and after the hello, while the server holds it.
    /// </summary>
    [Theory]
    [InlineData("authenticating", "disconnect")]
    [InlineData("dialling", "disconnect")]
    [InlineData("dialling", "force")]
    [InlineData("dialling", "dispose")]
    public void A_pending_connect_fails_when_the_game_gives_up(string stage, string how)
    {
        // Three retries are allowed, so giving up also has to stop further attempts.
        using var rig = new ConnectionRig(new MetagameConnectionOptions { ConnectionRetries = 3 });
        // The server takes the hello and does not answer, which keeps a dialled connect pending.
        rig.Server.OnHello = _ => { };
        var connecting = rig.Connection.Connect();
        if (stage == "dialling")
            rig.Game.WaitUntil(() => rig.Server.Hellos.Length == 1);

        if (how == "dispose")
            rig.Connection.Dispose();
        else
            rig.Connection.Disconnect(isForceful: how == "force");
        rig.Game.Settle();

        Assert.IsType<MetagameConnectionError>(rig.Await(connecting).Exception);
        Assert.False(rig.Connection.IsConnected);
        // In the dialling rows the peer has to leave the server as well. In the other row the
        // server starts to accept, and a new connect must work after the abandoned one.
        if (stage == "dialling")
            rig.Game.WaitUntil(() => rig.Server.Client.HasLeft);
        else
            rig.Server.OnHello = peer => peer.Accept();
        if (stage == "authenticating")
            rig.Connect();
        // The single hello is the abandoned dial or, in the authenticating row, the later connect.
        Assert.Single(rig.Server.Hellos);
    }

    [Fact]
    public void Plain_objects_travel_in_snake_case_and_errors_keep_their_metadata()
    {
        using var rig = new ConnectionRig();
        rig.Connect();
        // Tries the awkward cases of naming and typing: a name in capitals, a text that looks like
        // a date and a dictionary key with capitals.
        var parcel = new Parcel(7, "2030-01-01T00:00:00Z", new() { ["GoldBar"] = 2 });

        // Echoing the payload lets one request check both writing and reading.
        rig.Server.OnRequest = (peer, request) => peer.Respond(request, request.Payload);
        var echo = rig.Await(rig.Connection.Request<Parcel>("echo", parcel)).Value;
        // Each capital starts a new word, which turns URL into "u_r_l". The key GoldBar is data
        // and stays as it is, and the date must come through as the same text.
        Assert.Equal(
            """{"request_id":7,"u_r_l":"2030-01-01T00:00:00Z","counts":{"GoldBar":2}}""",
            rig.Server.Requests[0].Text
        );
        Assert.Equivalent(parcel, echo);

        rig.Server.OnRequest = (peer, request) =>
            peer.Fail(request, """{"code":"G-1","msg":"no","metadata":{"a":"b"}}""");
        var error = rig.Await(rig.Connection.Request<Parcel>("echo", parcel)).Exception;
        // Doubled braces in an interpolated string stand for single ones, so the text reads
        // Metadata={a=b}.
        Assert.Equal(
            $"MetagameServerError: Code=G-1, Metadata={{a=b}}, Exception={typeof(MetagameServerError)}: no",
            error?.ToString()
        );
    }

    [Fact]
    public void Clearing_subscriptions_stops_pushes_and_keeps_the_events()
    {
        using var rig = new ConnectionRig();
        var pushes = new ConcurrentQueue<string>();
        // The pushes go out ahead of the response, and the test relies on their having been
        // handled once the awaited request ends.
        rig.Server.OnRequest = (peer, request) =>
        {
            peer.Push("a", "1");
            peer.Push("b", "2");
            peer.Respond(request, "0");
        };
        rig.Connection.Subscribe<int>("a", value => pushes.Enqueue($"a{value}"));
        rig.Connection.Subscribe<int>("b", value => pushes.Enqueue($"b{value}"));
        rig.Connect();

        rig.Await(rig.Queue("both"));
        rig.Connection.ClearRouteSubscriptions("a");
        rig.Await(rig.Queue("only b"));
        rig.Connection.ClearAllSubscriptions();
        rig.Await(rig.Queue("neither"));

        // The first round gives a1 and b2, the second b2 alone, and the third nothing.
        Assert.Equal(["a1", "b2", "b2"], pushes);
        // Clearing concerns routes only, so the connection's own events must still arrive.
        rig.Server.Client.Send(new Frame(FrameKind.Kick));
        rig.Expect("kicked");
    }

    [Fact]
    public void Durations_and_disconnections_are_recorded()
    {
        using var rig = new ConnectionRig();
        var (platform, telemetry) = (rig.Game.Platform, new Recorder());
        // A second connection on the same platform, with the recorder as its telemetry. The rig's
        // own connection is not opened, so the server's client is the peer of this one.
        using var connection = new MetagameConnection(
            platform.Account,
            platform.DeviceInfo,
            platform.Identification,
            platform.Logger,
            platform.Threading,
            telemetry,
            new MetagameConnectionOptions { Host = GameServer.Address, Port = rig.Server.Port }
        );
        rig.Await(connection.Connect());

        var both = Task.WhenAll(connection.Request<int>("good", null), connection.Request<int>("bad", null));
        // Both requests must have arrived before the clock moves, so that each of them lasts 0.25
        // s, recorded as 250.
        rig.Game.WaitUntil(() => rig.Server.Requests.Length == 2);
        rig.Game.Step(0.25);
        rig.Server.Client.Respond(rig.Server.Requests[0], "1");
        rig.Server.Client.Fail(rig.Server.Requests[1], "{}");
        rig.Await(both);
        connection.Disconnect(isForceful: false);

        // A failed request is measured too, with success as false. The "+1" comes from a counter
        // and follows the disconnect.
        Assert.Equal(["250 [route, good][success, true]", "250 [route, bad][success, false]", "+1"], telemetry.Lines);
    }

    [Fact]
    public void With_connections_cut_at_random_every_request_ends_and_none_is_sent_twice()
    {
        using var rig = new ConnectionRig(new MetagameConnectionOptions { ConnectionTimeoutInSeconds = 0 });
        var random = new Random(3);
        rig.Server.OnRequest = (peer, request) =>
        {
            // Random is not thread-safe, so the draws are made one at a time. The fixed seed
            // repeats the sequence of draws, though not which request gets which.
            lock (random)
            {
                if (random.Next(12) == 0)
                    peer.Cut();
            }
            // The route is the request's number, so echoing it gives a value that can be matched
            // with the request at the end. This also runs after a cut, when the peer has already
            // dropped the line.
            peer.Respond(request, request.Route);
        };
        rig.Connect();

        var requests = new List<Task<Result<int>>>();
        while (requests.Count < 400)
        {
            // Each batch mixes four queued and four independent requests and has to end before the
            // next begins, so 400 requests take 50 batches.
            for (var batch = 0; batch < 8; batch++)
            {
                var route = $"{requests.Count}";
                requests.Add(batch % 2 == 0 ? rig.Queue(route) : rig.Connection.Request<int>(route, null));
            }
            rig.Game.WaitUntil(() =>
            {
                // Stepping a second while the connection is down lets the reconnection come due;
                // otherwise the waiting requests could not end.
                if (!rig.Connection.IsConnected)
                    rig.Game.Step(1);
                return requests.All(request => request.IsCompleted);
            });
        }

        // Each route is used for one request, so a repeated one at the server would mean a request
        // sent twice.
        Assert.Distinct(rig.Server.Routes);
        // Both outcomes have to occur, or the run would not have tried answers and cuts together.
        Assert.Contains(requests, request => request.Result.IsSuccessful);
        Assert.Contains(requests, request => !request.Result.IsSuccessful);
        // A success must carry its own number, which rules out answers swapped between requests;
        // failures carry no value to check.
        Assert.All(requests, (request, i) => Assert.True(!request.Result.IsSuccessful || request.Result.Value == i));
    }

    private sealed record Parcel(int RequestId, string URL, Dictionary<string, int> Counts);

    /// <summary>
    /// One object serves as telemetry, metrics, histogram and counter, so that what the connection
    /// measures lands in one list, in order. Asking for a gauge throws.
    /// </summary>
    private sealed class Recorder : IPlatformTelemetry, IPlatformMetrics, IHistogram, ICounter
    {
        public ConcurrentQueue<string> Lines { get; } = new();
        public ITelemetryOptions Options { get; set; } = null!;
        public IPlatformMetrics Metrics => this;
        public string Name => "";
        public string? Description => null;
        public string? Unit => null;
        public long StartTime => 0;
        public int Record => 0;

        /// <summary>
        /// A key-value pair prints as "[route, good]", so joining the tags gives the bracketed text
        /// that the test compares.
        /// </summary>
        public void Observe(double value, Tags? tags) => Lines.Enqueue($"{value} {string.Concat(tags!)}");

        public void Add(int value, Tags? tags) => Lines.Enqueue($"+{value}");

        public IHistogram CreateHistogram(string name, string? text, string? unit, Tags? tags, double[]? bounds) =>
            this;

        public ICounter CreateCounter(string name, string? text, string? unit, Tags? tags) => this;

        public IGauge CreateGauge(string name, string? text, string? unit, Tags? tags) =>
            throw new NotSupportedException();

        public List<ICounter> GetCounterList() => [this];
    }
}
