/*
 * Tests the Quenza client against a loopback server: message encoding, server errors, undecodable
 * data, disposal, misuse of the static binding, and the main-queue dispatcher. The nested Rig
 * starts a host with the chosen serializer and waits until the client is connected, so a test can
 * send at once. Callbacks go through the dispatcher to Hear, which queues them, and Heard waits
 * for a given number before the test compares them in order.
 */
using System.Collections.Concurrent;
using Protos.V1;
using Quenza;
using Quenza.Transport;

namespace Corvane.Tests.Platform.Metagame;

public sealed class QuenzaClientTests
{
    [Theory]
    [InlineData("json", """{ "name": "a", "hash": "" }""", "{ }")]
    [InlineData("protobuf", "\n\u0001a", "")]
    public void Messages_travel_in_the_serializer_that_the_settings_name(string serializer, string sent, string empty)
    {
        using var rig = new Rig(serializer);
        var message = new ConfigSpec { Name = "a" };
        // Echoing the payload lets one run check both directions: the noted request shows the
        // encoding, and the response shows that it decodes to an equal message.
        rig.Server.OnRequest = (peer, request) => peer.Respond(request, request.Payload);

        rig.Client.Request<ConfigSpec>("echo", message, rig.Hear, rig.Hear);
        // Without a message the client sends the serializer's form of an empty one, which decodes
        // to a ConfigSpec with default values.
        rig.Client.Request<ConfigSpec>("nothing", rig.Hear, rig.Hear);
        rig.Client.Notify("note", message);
        rig.Client.Request("text", "[1]", rig.Hear, rig.Hear);

        Assert.Equal([message, new ConfigSpec(), "[1]"], rig.Heard(3));
        // The request after Notify has id 3, so a notification uses up no request id. The plain
        // string travels unchanged under either serializer.
        Assert.Equal([(1u, sent), (2u, empty), (3u, "[1]")], rig.Server.Requests.Select(r => (r.Id, r.Text)));
        Assert.Equal(sent, Assert.Single(rig.Server.Received(FrameKind.Notify)).Text);
        Assert.Contains($"\"serializer\":\"{serializer}\"", rig.Server.Hellos[0].Text);
    }

    /// <summary>
    /// A payload that decodes is passed on field by field, and absent fields print as nothing,
    /// which gives "||". If any part has the wrong type or the data is cut short, the whole payload
    /// is dropped for a general server error, so the callback still runs once.
    /// </summary>
    [Theory]
    [InlineData("json", """{"code":"G-404","msg":"gone","metadata":{"k":"v"}}""", "G-404|gone|[k, v]")]
    [InlineData("json", "{}", "||")]
    [InlineData("json", """{"code":404}""", "ResultServerError|Internal Quenza error|")]
    [InlineData("json", """{"metadata":{"k":[]}}""", "ResultServerError|Internal Quenza error|")]
    [InlineData("json", """{"metadata":7}""", "ResultServerError|Internal Quenza error|")]
    [InlineData("json", "{\"code\"", "ResultServerError|Internal Quenza error|")]
    [InlineData("protobuf", "\n\u0001c\u0012\u0001m\u001a\u0006\n\u0001k\u0012\u0001v", "c|m|[k, v]")]
    [InlineData("protobuf", "\n\u0009c", "ResultServerError|Internal Quenza error|")]
    public void A_server_error_reaches_the_callback_whatever_its_payload(string serializer, string payload, string text)
    {
        using var rig = new Rig(serializer);
        rig.Server.OnRequest = (peer, request) => peer.Fail(request, payload);

        rig.Client.Request("route", rig.Hear, rig.Hear);

        var error = (QuenzaError)rig.Heard(1)[0];
        Assert.Equal(text, $"{error.Code}|{error.Msg}|{string.Concat(error.Metadata?.AsEnumerable() ?? [])}");
    }

    [Fact]
    public void What_cannot_be_decoded_fails_its_request_or_is_skipped()
    {
        using var rig = new Rig();
        // Two handlers share the route, one typed and one raw. The push "7" can't become a
        // Response, so the typed handler is skipped with a logged error while the raw one still
        // gets the text. The second push reaches both, in the order they were registered. With the
        // failed response this makes four entries.
        rig.Client.OnRoute<Response>("news", rig.Hear);
        rig.Client.OnRoute("news", rig.Hear);
        rig.Server.OnRequest = (peer, request) =>
        {
            peer.Respond(request, "{");
            peer.Push("news", "7");
            peer.Push("news", """{"code":"ok"}""");
        };

        rig.Client.Request<Response>("route", rig.Hear, rig.Hear);

        var heard = rig.Heard(4);
        Assert.Equal("QNZ-LIB-INT", ((QuenzaError)heard[0]).Code);
        Assert.Equal(["7", new Response { Code = "ok" }, """{"code":"ok"}"""], heard[1..]);
        rig.Console.ExpectError("Failed to decode push on news");
    }

    [Fact]
    public void Requests_that_cannot_be_sent_or_outlive_the_client_fail_once()
    {
        using var rig = new Rig();

        rig.Client.Request("", rig.Hear, rig.Hear);
        // The server's default handler doesn't answer, so this request is still open when the
        // client is disposed.
        rig.Client.Request("pending", rig.Hear, rig.Hear);
        rig.Client.Dispose();
        // A request made after disposal fails through its callback, whereas Disconnect throws to
        // the caller.
        rig.Client.Request("late", rig.Hear, rig.Hear);

        // Heard returns everything queued so far, so a second failure for the same request would
        // make the list too long.
        Assert.Equal(
            ["Failed to send request", "quenza exited", "quenza exited"],
            rig.Heard(3).Select(error => ((QuenzaError)error).Msg)
        );
        Assert.Equal("invalid client", Assert.Throws<NullReferenceException>(rig.Client.Disconnect).Message);
    }

    [Fact]
    public void Misuse_of_the_binding_is_reported_to_the_caller()
    {
        using var rig = new Rig();

        // Handshake options that are JSON but no object are told apart from an empty text, which
        // gives the general connect error. The messages are compared in full, spelling included.
        Assert.Equal(
            "Cannot connect: invalid handshake options json data",
            MessageOf(() => rig.Client.Connect("host", 1, "[]"))
        );
        Assert.Equal("Error when Connect was called", MessageOf(() => rig.Client.Connect("host", 1, "")));
        Assert.Equal(
            "AddPineedPublicKeyFromCertificateString: ResultInvalidArg",
            MessageOf(() => StaticQuenzaBinding.AddPinnedPublicKeyFromCertificateString("no certificate"))
        );
        Assert.Equal(
            "AddPineedPublicKeyFromCertificateFile: ResultNoSuchFile",
            MessageOf(() => StaticQuenzaBinding.AddPinnedPublicKeyFromCertificateFile("missing.pem"))
        );

        static string MessageOf(Action action) => Assert.Throws<InvalidOperationException>(action).Message;
    }

    [Fact]
    public void The_main_queue_runs_a_frames_actions_despite_errors_and_ends_with_its_host()
    {
        // The host is disposed at the end of this block, before the next one is made, because the
        // checks below depend on its end having replaced the static dispatcher.
        using (var host = new HeadlessHost())
        {
            var order = new List<string>();
            var dispatcher = StaticQuenzaBinding.QueueDispatcher = MainQueueDispatcher.Create(true);
            dispatcher.Dispatch(() => throw new InvalidOperationException("boom"));
            dispatcher.Dispatch(() =>
            {
                order.Add("first");
                // An action queued while the queue is being run waits for the next frame, which is
                // why the second Step is needed to see it.
                dispatcher.Dispatch(() => order.Add("next frame"));
            });
            // Replacing the scene before the first step shows that the dispatcher and its waiting
            // actions outlive the scene.
            host.Host.ReplaceScene();

            host.Step();
            Assert.Equal(["first"], order);
            host.Step();
            Assert.Equal(["first", "next frame"], order);
            // While the host lives, Create hands back the existing dispatcher instead of making a
            // second one.
            Assert.Same(dispatcher, MainQueueDispatcher.Create(true));
            host.Console.ExpectError("Exception ocurred on dispatcher list: System.InvalidOperationException: boom");
        }

        using var next = new HeadlessHost();
        // Checked before Create is called again, so it shows what the end of the first host left
        // behind.
        Assert.IsType<NullQuenzaQueueDispatcher>(StaticQuenzaBinding.QueueDispatcher);
        Assert.True(MainQueueDispatcher.Create(true).IsLive);
    }

    /// <summary>A connected client on the default, main-thread dispatcher.</summary>
    private sealed class Rig : HeadlessHost
    {
        private readonly ConcurrentQueue<object> _heard = new();

        public Rig(string serializer = "json")
            : base(new HeadlessHostOptions { Settings = [("Quenza:Serializer", serializer)] })
        {
            Client = new QuenzaClient();
            // Ties the client's end to the host's quitting, so tests that don't dispose it
            // themselves needn't do so.
            Host.Quitting += Client.Dispose;
            Client.Connect(GameServer.Address, Server.Port);
            WaitUntil(() => Client.State == QuenzaClientState.Connected);
        }

        /// <summary>
        /// Property initializers run before the base constructor, so the server is already
        /// listening when the host starts.
        /// </summary>
        public GameServer Server { get; } = new();
        public QuenzaClient Client { get; }

        /// <summary>
        /// Also asserts that the callback came on the main thread. If it didn't, nothing is queued
        /// and Heard waits in vain.
        /// </summary>
        public void Hear(object what)
        {
            Assert.True(Host.MainThread.IsCurrent);
            _heard.Enqueue(what);
        }

        /// <summary>
        /// Returns a snapshot without removing anything, possibly with more entries than were asked
        /// for.
        /// </summary>
        public object[] Heard(int count)
        {
            WaitUntil(() => _heard.Count >= count);
            return [.. _heard];
        }

        protected override void OnStopped() => Server.Dispose();
    }
}
