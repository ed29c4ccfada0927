/*
 * Checks the wire format and the life of a link: connecting, requests, notifications,
 * reconnecting, heartbeats, and the handling of broken input. LinkRig joins a link to a test
 * server and records what the link reports as short strings, which Expect compares in order. Time
 * moves only through Step, so timeouts and waits are exact, while WaitUntil covers traffic that
 * crosses the socket.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Quenza;
using Quenza.Transport;
using static Quenza.QuenzaConstants;

namespace Corvane.Tests.Platform.Metagame;

public sealed class TransportTests
{
    /// <summary>
    /// The length of 10 excludes its own four bytes: 1 for the kind, 4 for the id, 1 for the
    /// route's length, 2 for the route and 2 for the data. The id 258 is 102 in hexadecimal, high
    /// byte first, and "é" counts as two because the route is measured in UTF-8 bytes.
    /// </summary>
    [Fact]
    public void A_frame_has_the_documented_layout() =>
        Assert.Equal(
            "0000000A" + "04" + "00000102" + "02" + "C3A9" + "FF00",
            Convert.ToHexString(new Frame(FrameKind.Request, 258, "é", [0xFF, 0]).ToBytes())
        );

    [Fact]
    public void Each_attempt_to_connect_has_exactly_one_outcome()
    {
        using var rig = new LinkRig(reconnects: true);
        // Bound but never listening, so the port is reserved and yet refuses the connection.
        using var deaf = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        deaf.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        rig.Link.Connect(GameServer.Address, ((IPEndPoint)deaf.LocalEndPoint!).Port, null);
        rig.Expect("EventConnectError ResultIoError");

        rig.Server.OnHello = peer => peer.Refuse("full");
        rig.Dial();
        rig.Expect("EventConnectFailed ResultServerError");

        rig.Server.OnHello = peer => peer.Send(new Frame(FrameKind.Accept, """{"heartbeat":"often"}"""));
        rig.Dial();
        rig.Expect("EventConnectError ResultTransError");

        rig.Server.OnHello = _ => { };
        rig.Dial();
        rig.Step(3);
        // After 3 seconds the attempt is still open and a second Connect is refused; one more
        // second brings the timeout.
        Assert.Equal(ResultInvalidState, rig.Link.Connect(GameServer.Address, rig.Server.Port, null));
        rig.Step(1);
        rig.Expect("EventConnectError ResultTimeout");

        rig.Dial();
        rig.Link.Disconnect();
        // Long enough for a leftover timeout or a reconnection to show up as a second outcome of
        // the attempt that was called off.
        rig.Step(100);
        rig.Expect("EventDisconnect");

        rig.Server.OnHello = peer => peer.Accept();
        rig.Connect();
    }

    [Fact]
    public void A_request_is_refused_at_once_or_answered_once()
    {
        using var rig = new LinkRig();
        Assert.Equal(ResultInvalidState, rig.Request(1));
        rig.Connect();
        // The route has 128 characters but 256 bytes, one more than its single length byte can
        // express.
        Assert.Equal(ResultInvalidRoute, rig.Request(1, route: new string('é', 128)));
        // The data alone fills the limit, which leaves no room for the rest of the frame.
        Assert.Equal(ResultInvalidArg, rig.Request(1, data: new byte[Frame.MaxLength]));

        // The second request with id 4 is refused because the first is still pending, so only four
        // reach the server. Only request 2 has a time limit.
        int[] results = [rig.Request(1), rig.Request(2, timeout: 5), rig.Request(3), rig.Request(4), rig.Request(4)];
        Assert.Equal([0, 0, 0, 0, ResultInvalidArg], results);
        rig.WaitUntil(() => rig.Server.Requests.Length == 4);
        rig.Step(5);
        rig.Expect("2 ResultTimeout");

        var (peer, requests) = (rig.Server.Client, rig.Server.Requests);
        // Neither the answer to the timed-out request 2 nor the second answer to request 3 may be
        // reported.
        peer.Respond(requests[1], "late");
        peer.Respond(requests[2], "once");
        peer.Respond(requests[2], "twice");
        peer.Push("news", "");
        peer.Cut();
        // Requests 1 and 4 were never answered. They fail before the disconnect is reported, so
        // the disconnect is the last thing heard.
        rig.Expect("3 once", "push news", "1 ResultReset", "4 ResultReset", "EventUnexpectedDisconnect ResultIoError");
        Assert.Equal(QuenzaClientState.Inited, rig.Link.State);
    }

    [Fact]
    public void Only_a_notification_that_was_never_written_reports_an_error()
    {
        using var rig = new LinkRig();
        using var reading = new ManualResetEventSlim();
        var failures = new ConcurrentDictionary<string, int>();
        // Blocks the server on the first request, so it stops reading and later notifications pile
        // up on the client's side.
        rig.Server.OnRequest = (_, _) => reading.Wait();
        rig.Connect();

        Notify("written", []);
        rig.Request(1);
        rig.WaitUntil(() => rig.Server.Requests.Length == 1);
        // Far more than the buffers of a socket whose peer has stopped reading.
        for (var i = 0; i < 16; i++)
            Notify("filler", new byte[Frame.MaxLength - 100]);
        Notify("late", [], timeout: 1);
        Notify("stuck", []);
        rig.Step(1);
        // Disconnecting before the server reads again keeps "stuck" from being written. It has no
        // time limit, so it ends with the reset, while "late" has already timed out.
        rig.Link.Disconnect();
        reading.Set();

        rig.Expect("1 ResultReset", "EventDisconnect");
        Assert.Equal((ResultTimeout, ResultReset), (failures["late"], failures["stuck"]));
        Assert.DoesNotContain("written", failures.Keys);

        // ResultOk means only that the notification was accepted; a later failure arrives through
        // the callback. "filler" is not checked, since how many of them get written depends on the
        // socket buffers.
        void Notify(string route, byte[] data, int timeout = NoTimeout) =>
            Assert.Equal(ResultOk, rig.Link.Notify(route, data, timeout, error => failures[route] = error.Code));
    }

    [Fact]
    public void Reconnection_backs_off_and_ends_at_a_refusal()
    {
        using var rig = new LinkRig(reconnects: true);
        rig.Connect();
        // Set before the connection is cut, so that the first attempt to reconnect already meets a
        // server that hangs up.
        rig.Server.OnHello = peer => peer.Cut();
        rig.Server.Client.Cut();
        rig.Expect("EventUnexpectedDisconnect ResultIoError");

        // The wait doubles from 1 second and is capped at 30, where doubling would give 32.
        foreach (var seconds in new[] { 1, 2, 4, 8, 16, 30 })
        {
            Assert.Equal(seconds, rig.Timers.Last());
            Assert.Equal(QuenzaClientState.Connecting, rig.Link.State);
            rig.Step(seconds);
            rig.Expect("EventReconnectStarted", "EventReconnectFailed ResultIoError");
        }

        rig.Server.OnHello = peer => peer.Accept();
        rig.Step(30);
        rig.Expect("EventReconnectStarted", "EventConnected");

        rig.Server.OnHello = peer => peer.Refuse("banned");
        rig.Server.Client.Cut();
        rig.Expect("EventUnexpectedDisconnect ResultIoError");
        // The wait is back to 1 second because a connection succeeded in between. A refusal ends
        // the retries and is reported as a disconnect, not as a failed reconnection.
        rig.Step(1);
        rig.Expect("EventReconnectStarted", "EventUnexpectedDisconnect ResultServerError");
        Assert.Equal(QuenzaClientState.Inited, rig.Link.State);
    }

    /// <summary>
    /// A kick is reported once, and the cut that follows it adds no event. A local disconnect
    /// cancels the reconnection that is already waiting. Steps of 100 seconds exceed the longest
    /// wait of 30, and the final count of three hellos matches the three explicit connects.
    /// </summary>
    [Fact]
    public void Nothing_reconnects_after_a_kick_or_a_local_disconnect()
    {
        using var rig = new LinkRig(reconnects: true);
        rig.Connect();
        rig.Server.Client.Send(new Frame(FrameKind.Kick));
        rig.Server.Client.Cut();
        rig.Expect("EventKickedByServer");
        rig.Step(100);

        rig.Connect();
        rig.Server.Client.Cut();
        rig.Expect("EventUnexpectedDisconnect ResultIoError");
        rig.Link.Disconnect();
        rig.Step(100);
        rig.Expect("EventDisconnect");

        rig.Connect();
        Assert.Equal(3, rig.Server.Hellos.Length);
    }

    [Fact]
    public void Heartbeats_measure_the_round_trip_and_notice_a_silent_server()
    {
        using var rig = new LinkRig();
        rig.Server.OnHello = peer => peer.Accept(heartbeat: 10);
        rig.Connect();
        rig.Step(10);
        rig.WaitUntil(() => rig.Server.Received(FrameKind.Heartbeat).Length == 1);
        rig.Step(0.25);
        rig.Server.Client.Send(new Frame(FrameKind.Heartbeat));
        // The reply came 0.25 seconds after the heartbeat was sent, and Quality gives the round
        // trip in milliseconds.
        rig.WaitUntil(() => rig.Link.Quality == 250);

        // Since the last reply, 10 and then 20 seconds of silence are tolerated; 30, three
        // intervals, end the connection.
        rig.Step(10);
        rig.Step(10);
        Assert.Equal(QuenzaClientState.Connected, rig.Link.State);
        rig.Step(10);
        rig.Expect("EventUnexpectedDisconnect ResultTimeout");
    }

    [Fact]
    public void A_callback_may_call_back_in_and_none_follows_destruction()
    {
        using var rig = new LinkRig();
        rig.Link.AddEventHandler(
            (link, _, _, _) =>
            {
                // From another thread, which a lock held around the callback would block.
                Task.Run(() => rig.Request(1)).Wait();
                link.Destroy();
            }
        );

        rig.Connect();
        rig.WaitUntil(() => rig.Server.Client.HasLeft);

        // The request made inside the callback was pending when the link was destroyed, and not
        // even its failure may be reported.
        Assert.True(rig.HasHeardNothingMore);
        Assert.Equal(ResultInvalidState, rig.Link.Connect(GameServer.Address, rig.Server.Port, null));
    }

    /// <summary>
    /// The first two rows are bare lengths, so they must be rejected without waiting for a body. A
    /// length of 5 is below the 6 bytes that a frame with empty route and data needs. In the fifth
    /// row the route claims two bytes and only one is left. The fourth and sixth are well formed,
    /// which leaves their kind, 63 or 01, as the reason.
    /// </summary>
    [Theory]
    [InlineData("00400001")]
    [InlineData("FFFFFFFF")]
    [InlineData("00000005")]
    [InlineData("00000006" + "63" + "00000000" + "00")]
    [InlineData("00000007" + "08" + "00000000" + "02" + "61")]
    [InlineData("00000006" + "01" + "00000000" + "00")]
    public void A_protocol_error_is_followed_by_an_unexpected_disconnect(string hex)
    {
        using var rig = new LinkRig();
        rig.Connect();
        rig.Request(1);

        rig.Server.Client.Send(Convert.FromHexString(hex));

        rig.Expect("1 ResultReset", "EventProtoError ResultTransError", "EventUnexpectedDisconnect ResultTransError");
        rig.WaitUntil(() => rig.Server.Client.HasLeft);
    }

    [Fact]
    public void Damaged_and_truncated_streams_end_the_connection_and_answer_the_request_once()
    {
        using var rig = new LinkRig();
        // The fixed seed makes each run damage the same bytes, so a failure can be repeated.
        var random = new Random(7);
        for (var round = 0; round < 150; round++)
        {
            rig.Connect();
            rig.Request(1);
            byte[] bytes =
            [
                .. new Frame(FrameKind.Push, 0, "news", [1, 2]).ToBytes(),
                .. new Frame(FrameKind.Response, 1, "", [65]).ToBytes(),
            ];
            // Changes up to three bytes. Even rounds write values below 12, which more often
            // resemble real kinds and lengths and so get further into the parser; odd rounds use
            // any byte.
            for (var damage = random.Next(4); damage > 0; damage--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(round % 2 == 0 ? 12 : 256);

            // Drops up to two bytes from the end, so the response may stay incomplete when the
            // connection is cut.
            rig.Server.Client.Send(bytes[..^random.Next(3)]);
            rig.Server.Client.Cut();

            var answers = 0;
            // Reads until an event that ends the connection; damage can turn a frame into a kick,
            // so both endings count. Request 1 must be answered once in between, by its response
            // or by a failure.
            while (rig.Next().Split(' ')[0] is var word and not ("EventUnexpectedDisconnect" or "EventKickedByServer"))
                answers += word == "1" ? 1 : 0;
            Assert.Equal(1, answers);
        }
    }
}
