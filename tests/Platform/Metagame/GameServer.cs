/*
 * Listens on a loopback port and speaks the transport's frame protocol, over TLS when a
 * certificate is given. The constructor starts Listen in the background, and Listen starts one
 * Serve loop for each socket it accepts. A loop notes every frame it reads in a shared queue and
 * calls OnHello or OnRequest from its own task, so handlers run beside the test's thread. Tests
 * replace the handlers before the frame in question arrives, then look at the noted frames or send
 * through a Peer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Quenza.Transport;

namespace Corvane.Tests.Platform.Metagame;

/// <summary>A game server on loopback. Unless told otherwise it accepts every hello and answers nothing else.</summary>
internal sealed class GameServer : IDisposable
{
    public const string Address = "127.0.0.1";

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests don't collide; Port
    /// reads the number that was picked.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<Peer> _peers = new();
    private readonly ConcurrentQueue<Frame> _received = new();
    private readonly X509Certificate2? _certificate;

    /// <summary>
    /// Listening starts before the constructor returns, so Port is valid and a client can dial at
    /// once, even if the accept loop isn't running yet.
    /// </summary>
    public GameServer(X509Certificate2? certificate = null)
    {
        _certificate = certificate;
        _listener.Start();
        _ = Task.Run(Listen);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;
    public Action<Peer> OnHello { get; set; } = peer => peer.Accept();
    public Action<Peer, Frame> OnRequest { get; set; } = (_, _) => { };

    /// <summary>The latest connection.</summary>
    public Peer Client => _peers.Last();
    public Frame[] Hellos => Received(FrameKind.Hello);
    public Frame[] Requests => Received(FrameKind.Request);
    public string[] Routes => [.. Requests.Select(request => request.Route)];

    public Frame[] Received(FrameKind kind) => [.. _received.Where(frame => frame.Kind == kind)];

    /// <summary>
    /// Disposing the listener makes the pending accept throw, which ends Listen. Peers that have
    /// said hello then get an end of stream.
    /// </summary>
    public void Dispose()
    {
        _listener.Dispose();
        foreach (var peer in _peers)
            peer.Cut();
    }

    private async Task Listen()
    {
        try
        {
            // Serve isn't awaited, so an open connection doesn't keep the next one from being
            // accepted.
            while (true)
                _ = Serve(await _listener.AcceptSocketAsync());
        }
        catch (Exception error) when (error is SocketException or InvalidOperationException)
        {
            // The server was disposed.
        }
    }

    private async Task Serve(Socket socket)
    {
        socket.NoDelay = true;
        Stream stream = new NetworkStream(socket, ownsSocket: true);
        // Reassigns stream so that the peer and the read loop both use the TLS layer if there is
        // one. Disposing the outer stream also closes the network stream, which owns the socket.
        await using var _ = stream = _certificate is null ? stream : new SslStream(stream);
        var peer = new Peer(socket, stream);
        try
        {
            if (stream is SslStream secure)
                await secure.AuthenticateAsServerAsync(_certificate!);
            while (true)
            {
                var frame = await Frame.Read(stream, CancellationToken.None);
                // The peer is queued before its hello is noted, so whoever sees the hello in
                // Hellos can already use Client. Before any hello, Client throws because the queue
                // is empty.
                if (frame.Kind == FrameKind.Hello)
                    _peers.Enqueue(peer);
                _received.Enqueue(frame);
                if (frame.Kind == FrameKind.Hello)
                    OnHello(peer);
                else if (frame.Kind == FrameKind.Request)
                    OnRequest(peer, frame);
            }
        }
        catch (Exception error) when (error is IOException or AuthenticationException)
        {
            peer.HasLeft = true;
        }
    }

    internal sealed class Peer(Socket socket, Stream stream)
    {
        public bool HasLeft { get; set; }

        public void Accept(int heartbeat = 0) => Send(new Frame(FrameKind.Accept, $$"""{"heartbeat":{{heartbeat}}}"""));

        public void Refuse(string reason) => Send(new Frame(FrameKind.Refuse, reason));

        public void Respond(Frame request, string json) => Respond(request, Encoding.UTF8.GetBytes(json));

        public void Respond(Frame request, byte[] payload) =>
            Send(new Frame(FrameKind.Response, request.Id, "", payload));

        public void Fail(Frame request, string json) => Send(new Frame(FrameKind.Error, json) { Id = request.Id });

        public void Push(string route, string json) => Send(new Frame(FrameKind.Push, json) { Route = route });

        public void Send(Frame frame) => Send(frame.ToBytes());

        public void Send(byte[] bytes) => UnlessGone(() => stream.Write(bytes));

        /// <summary>Ends the connection behind whatever was sent.</summary>
        public void Cut() => UnlessGone(() => socket.Shutdown(SocketShutdown.Send));

        private void UnlessGone(Action action)
        {
            try
            {
                // Tests and the Serve task may send at the same time; the lock keeps the bytes of
                // one frame together.
                lock (socket)
                    action();
            }
            catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException)
            {
                HasLeft = true;
            }
        }
    }
}
