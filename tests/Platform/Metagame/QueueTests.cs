/*
 * Pins down how a metagame connection sends queued requests one at a time, and how the failure of
 * the head affects those behind it. The connection tests run on a ConnectionRig whose server
 * leaves a request unanswered until OnRequest is set or a peer is told to respond, so the moment
 * OnRequest is assigned decides which requests stay in flight. Queued calls return tasks, which
 * rig.Await turns into results. The two tests before the helpers bypass the connection: Handler
 * puts a MetagameRequestHandler directly on a client, and callbacks take the place of tasks.
 */
using System.Collections.Concurrent;
using Protos.V1;
using Vellmar.Platform;
using Vellmar.Platform.Metagame;
using static Corvane.Tests.Platform.Metagame.ConnectionRig;

namespace Corvane.Tests.Platform.Metagame;

public sealed class QueueTests
{
    /// <summary>
    /// The payload callback runs when a request's turn comes, not when it is queued. "second" and
    /// "third" wait behind the unanswered "first" while level changes from 1 to 2, so the echoing
    /// server returns 2 for both.
    /// </summary>
    [Fact]
    public void Queued_requests_go_one_at_a_time_and_independent_ones_overtake_them()
    {
        using var rig = new ConnectionRig();
        rig.Connect();
        var level = 1;

        var first = rig.Connection.QueueRequest<int>("first", () => level);
        var second = rig.Connection.QueueRequest<int>("second", () => level);
        _ = rig.Connection.Request<int>("independent", null);
        var third = rig.Connection.QueueRequest<int>("third", () => level);
        // "first" and "independent" must both have arrived before OnRequest is set; otherwise the
        // echo could answer "first", which has to fail below.
        rig.Game.WaitUntil(() => rig.Server.Requests.Length == 2);
        level = 2;
        rig.Server.OnRequest = (peer, request) => peer.Respond(request, request.Payload);
        rig.Server.Client.Fail(rig.Server.Requests[0], """{"code":"G-500"}""");

        Assert.Equal(2, rig.Await(third.Result).Value);
        Assert.Equal(("G-500", 2), (CodeOf(rig.Await(first.Result)), rig.Await(second.Result).Value));
        Assert.Equal(["first", "independent", "second", "third"], rig.Server.Routes);
        // The identifier is 4 because the unqueued request draws from the same sequence: first 1,
        // second 2, independent 3, third 4.
        Assert.Equal(new QueuedRequestMetadata(4, "third", default), third.Metadata);
    }

    /// <summary>
    /// The boundary lies between 399 and 400, and an empty message counts as none. 1404 is critical
    /// while the larger 9200 is not, which fits a status read from the last three digits, 404 and
    /// 200. A code that is null or holds no number is critical.
    /// </summary>
    [Theory]
    [InlineData("G-400", null, true)]
    [InlineData("G-399", "", false)]
    [InlineData("G-302", "moved", true)]
    [InlineData("1404", null, true)]
    [InlineData("9200", null, false)]
    [InlineData("QNZ-LIB-INT", null, true)]
    [InlineData(null, null, true)]
    public void Only_a_low_status_without_a_message_is_not_critical(string? code, string? message, bool isCritical) =>
        Assert.Equal(
            isCritical,
            MetagameQueueServerErrorHandler.IsCriticalError(new MetagameError(code, message, null))
        );

    [Fact]
    public void A_critical_failure_drops_the_queue_and_the_connection()
    {
        using var rig = new ConnectionRig();
        rig.Server.OnRequest = (peer, request) => peer.Fail(request, """{"code":"G-404"}""");
        // Both are queued before there is a connection, so they wait for Connect. The flag on
        // "head" hands its failure to the error handling; without it even a G-500 lets the queue
        // move on, as the first test shows.
        var (head, behind) = (rig.Queue("head", handleError: true), rig.Queue("behind"));

        _ = rig.Connection.Connect();

        rig.Expect("connected", "disconnected");
        // "behind" gets the library's own code because it was dropped without being sent, as the
        // single route below confirms.
        Assert.Equal(("G-404", "QNZ-LIB-INT"), (CodeOf(rig.Await(head)), CodeOf(rig.Await(behind))));
        Assert.Equal(["head"], rig.Server.Routes);
    }

    /// <summary>
    /// G-302 without a message is not critical, so "behind" survives the disconnect. The head also
    /// keeps its place and is sent again on the next connection, although its task already ended
    /// with G-302; the answer 5 to the resend cannot change that result.
    /// </summary>
    [Fact]
    public void Any_other_failure_holds_the_queue_until_the_next_connection()
    {
        using var rig = new ConnectionRig();
        rig.Server.OnRequest = (peer, request) => peer.Fail(request, """{"code":"G-302"}""");
        var (head, behind) = (rig.Queue("head", handleError: true), rig.Queue("behind"));
        _ = rig.Connection.Connect();
        rig.Expect("connected", "disconnected");
        Assert.Equal("G-302", CodeOf(rig.Await(head)));

        rig.Server.OnRequest = (peer, request) => peer.Respond(request, "5");
        rig.Connect();

        Assert.Equal(5, rig.Await(behind).Value);
        Assert.Equal(["head", "head", "behind"], rig.Server.Routes);
    }

    [Fact]
    public void An_abort_that_comes_after_the_game_has_dialled_again_fails_that_connect()
    {
        using var rig = new ConnectionRig();
        rig.Connect();
        // Set only after the first connection is up, so that the second attempt gets no answer and
        // is still open when the abort arrives.
        rig.Server.OnHello = _ => { };
        var head = rig.Queue("head", handleError: true);

        // The abort waits for a frame, so the new attempt is under way by then.
        rig.Connection.Disconnect(isForceful: false);
        var connecting = rig.Connection.Connect();

        Assert.Equal("ResultReset", CodeOf(rig.Await(head)));
        Assert.IsType<MetagameConnectionError>(rig.Await(connecting).Exception);
    }

    /// <summary>
    /// A custom policy replaces the default reaction: G-404 would otherwise drop the queue and the
    /// connection. It also hears about "b", which did not ask for error handling, and its own
    /// exception ends up on the console instead of stopping the queue.
    /// </summary>
    [Fact]
    public void A_games_policy_hears_every_failure_and_the_queue_goes_on_even_if_it_throws()
    {
        var policy = new ThrowingPolicy();
        using var rig = new ConnectionRig(new MetagameConnectionOptions { CustomQueueServerErrorHandler = policy });
        rig.Server.OnRequest = (peer, request) => peer.Fail(request, """{"code":"G-404"}""");
        rig.Connect();

        var results = rig.Await(Task.WhenAll(rig.Queue("a", handleError: true), rig.Queue("b")));

        Assert.Equal(["G-404", "G-404"], results.Select(CodeOf));
        Assert.Equal(["1 a True G-404", "2 b False G-404"], policy.Heard);
        Assert.True(rig.Connection.IsConnected);
        rig.Game.Console.ExpectError("the policy broke");
    }

    /// <summary>
    /// Without removal a cancelled request keeps its place and is still sent, though its task has
    /// already ended. With removal "cancelled" never reaches the server, and cancelling the head
    /// frees the queue at once.
    /// </summary>
    [Theory]
    [InlineData(false, "head cancelled last")]
    [InlineData(true, "head last")]
    public void A_cancelled_request_ends_at_once_and_its_failure_harms_nothing(bool remove, string sent)
    {
        using var rig = new ConnectionRig(new MetagameConnectionOptions { RemoveCanceledQueuedRequests = remove });
        rig.Connect();
        var (head, cancelled, last) = (rig.Queue("head", true), rig.Queue("cancelled", true), rig.Queue("last"));
        // The head has to be in flight before OnRequest is set, so that it stays unanswered until
        // Fail is called below.
        rig.Game.WaitUntil(() => rig.Server.Requests.Length == 1);
        rig.Server.OnRequest = (peer, request) => peer.Respond(request, "1");

        rig.Connection.CancelQueuedRequest(2);
        rig.Connection.CancelQueuedRequest(1);
        Assert.True(head.IsCanceled && cancelled.IsCanceled);
        // With removal "last" can finish while the head is unanswered, so waiting here makes the
        // failure arrive for a request that has already left the queue. Without removal this wait
        // would never end, because "last" is stuck behind the head until that failure.
        if (remove)
            rig.Await(last);
        rig.Server.Client.Fail(rig.Server.Requests[0], """{"code":"G-500"}""");

        Assert.True(rig.Await(last).IsSuccessful);
        Assert.Equal(sent, string.Join(' ', rig.Server.Routes));
        Assert.True(rig.Await(rig.Queue("afterwards")).IsSuccessful);
    }

    [Fact]
    public void A_request_that_cannot_be_prepared_or_decoded_fails_alone()
    {
        using var rig = new ConnectionRig();
        // The route comes back as the JSON answer, so the route name chooses the outcome: "{"
        // cannot be decoded and "3" becomes 3. "0" would decode too, so its failure can only come
        // from the throwing payload callback.
        rig.Server.OnRequest = (peer, request) => peer.Respond(request, request.Route);
        rig.Connect();

        var unprepared = rig.Connection.QueueRequest<int>("0", () => throw new FormatException(), new(true)).Result;
        var (undecodable, sound) = (rig.Queue("{"), rig.Queue("3"));

        // A payload callback that throws faults the task with its own exception, whereas an
        // undecodable answer gives a completed task holding an error result.
        Assert.Throws<FormatException>(() => rig.Await(unprepared));
        Assert.Equal(("QNZ-LIB-INT", 3), (CodeOf(rig.Await(undecodable)), rig.Await(sound).Value));
    }

    /// <summary>
    /// OnRequest is never set, so "sent" and "off" are in flight and "waiting" is still queued when
    /// the platform goes away. Each must end with an error, as must the request made afterwards; a
    /// task left pending would hang its caller.
    /// </summary>
    [Fact]
    public void Disposing_the_platform_fails_what_is_sent_what_waits_and_what_comes_later()
    {
        using var rig = new ConnectionRig();
        rig.Connect();
        List<Task<Result<int>>> requests =
        [
            rig.Queue("sent", true),
            rig.Queue("waiting"),
            rig.Connection.Request<int>("off", 1),
        ];

        rig.Game.Platform.Dispose();
        requests.Add(rig.Queue("late"));

        Assert.All(requests, request => Assert.Equal("QNZ-LIB-INT", CodeOf(rig.Await(request))));
        Assert.False(rig.Connection.IsConnected);
        rig.Game.WaitUntil(() => rig.Server.Client.HasLeft);
    }

    [Fact]
    public void Callbacks_hear_once_though_a_head_is_resent_and_resuming_repeats_nothing_under_way()
    {
        using var game = new PlatformFixture();
        var sent = new List<string>();
        var builder = new MockMetagameClientBuilder();
        // Answers take time 1, which leaves a window in which requests are under way when
        // ResumeRequests is called.
        var slow = new MetagameClientThrottle(builder.Build(), latency: 1, variance: 0);
        builder.MockRoute("known", parameters => new Response { Code = (string)parameters! });
        var handler = Handler(game, slow);
        var (held, behind, broken, off) = (Heard(), Heard(), Heard(), Heard());
        slow.Connect();

        // The "later" route is not mocked yet, so "held" fails with 404, and this policy leaves it
        // at the head of the queue.
        handler.QueueServerErrorHandler = new HoldingPolicy();
        handler.Request<Response>("later", () => Sending("held"), held.Succeed, held.Fail);
        handler.Request<Response>("known", () => throw new FormatException("bad"), broken.Succeed, broken.Fail);
        handler.Request<Response>("known", () => Sending("behind"), behind.Succeed, behind.Fail);
        handler.RequestOffQueue<Response>("known", () => Sending("off"), off.Succeed, off.Fail);
        // "held" is still in flight here, so resuming must not send it a second time.
        handler.ResumeRequests();
        game.Advance(2);
        builder.MockRoute("later", _ => new Response());
        // This resume does resend "held", which now succeeds because its route exists. The queue
        // then passes "broken", whose payload callback throws so that nothing is sent, and reaches
        // "behind". The callbacks of "held" keep the 404 they heard first.
        handler.ResumeRequests();
        game.Advance(3);

        Assert.Equal(["held", "off", "held", "behind"], sent);
        Assert.Equal(("404", "QNZ-LIB-INT"), (held.Error.Code, broken.Error.Code));
        Assert.Equal(("behind", "off"), (behind.Value.Code, off.Value.Code));

        static Outcome<Response, IMetagameError> Heard() => new();

        string Sending(string name)
        {
            sent.Add(name);
            return name;
        }
    }

    /// <summary>
    /// With answers arriving inside the call that sends, a drain that nested one call per answer
    /// would go 20,000 levels deep and risk a stack overflow, so the queue has to be emptied by a
    /// loop.
    /// </summary>
    [Fact]
    public void A_long_queue_that_is_answered_at_once_drains_in_order()
    {
        using var game = new PlatformFixture();
        var handler = Handler(game, new DefaultFallbackMetagameClient());
        var order = new List<int>();
        foreach (var i in Enumerable.Range(0, 20_000))
            handler.Request<Response>("route", default, () => null, null, _ => order.Add(i));

        handler.ResumeRequests();

        Assert.Equal(Enumerable.Range(0, 20_000), order);
    }

    private static MetagameRequestHandler Handler(PlatformFixture game, IMetagameClient client)
    {
        // Start comes first in the tuple because its elements are evaluated from left to right, so
        // the platform has started before its logger is read.
        var (threading, logger) = (game.Start().Threading, game.Platform.Logger);
        return new(client, new MetagameRequestFactory(threading, logger), threading, logger, false);
    }

    /// <summary>
    /// Doing nothing is the point: the failed request stays at the head until ResumeRequests is
    /// called.
    /// </summary>
    private sealed class HoldingPolicy : IMetagameQueueServerErrorHandler
    {
        public void HandleQueuedRequestFailed(IMetagameQueueRequest request, IMetagameError error) { }
    }

    private sealed class ThrowingPolicy : IMetagameConnectionQueueServerErrorHandler
    {
        public ConcurrentQueue<string> Heard { get; } = new();

        public void HandleQueuedRequestFailure(QueuedRequestMetadata request, MetagameServerError error)
        {
            // Recorded before the throw, so that Heard shows each call even though none returns
            // normally.
            Heard.Enqueue($"{request.Identifier} {request.Route} {request.Options.ShouldHandleError} {error.Code}");
            throw new InvalidOperationException("the policy broke");
        }
    }
}
