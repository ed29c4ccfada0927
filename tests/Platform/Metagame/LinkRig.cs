/*
 * Joins one transport link to a loopback GameServer inside a headless host. The link's callbacks
 * turn events, pushes, responses and errors into text lines in a single queue, so a test can check
 * their order across kinds. Tests call Connect or Dial first, then Request, and take the lines off
 * with Next or Expect. The link's clock is wrapped to record the timers it sets.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Quenza.Transport;

namespace Corvane.Tests.Platform.Metagame;

/// <summary>One link to a loopback server. Its events, answers and pushes are noted in the order they come.</summary>
internal sealed class LinkRig : HeadlessHost
{
    private readonly ConcurrentQueue<string> _heard = new();

    public LinkRig(bool reconnects = false, X509Certificate2? certificate = null)
    {
        Server = new GameServer(certificate);
        Transport = new TcpTransport("json", new NotingClock(Clock, Timers), Host.Stopping);
        Link = Transport.CreateLink(new LinkOptions(certificate is not null, false, reconnects, ConnectionTimeout: 4))!;
        // Trim removes the trailing space when an event carries no error text, leaving just
        // "EventConnected", for example.
        Link.AddEventHandler((_, number, error, _) => _heard.Enqueue($"{Transport.EventName(number)} {error}".Trim()));
        Link.SetPushHandler((_, route, _) => _heard.Enqueue($"push {route}"));
    }

    public GameServer Server { get; }
    public TcpTransport Transport { get; }
    public IQuenzaLink Link { get; }

    /// <summary>The seconds of every timer that the link has set.</summary>
    public ConcurrentQueue<double> Timers { get; } = new();
    public bool HasHeardNothingMore => _heard.IsEmpty;

    /// <summary>
    /// A zero result means just that the attempt has begun; its outcome arrives later as an event
    /// line.
    /// </summary>
    public void Dial() => Assert.Equal(0, Link.Connect(GameServer.Address, Server.Port, null));

    public void Connect()
    {
        Dial();
        Expect("EventConnected");
    }

    /// <summary>
    /// Returns the link's immediate result code. The answer comes later as a line that starts with
    /// the id, followed by the response body or the name of the error's result.
    /// </summary>
    public int Request(uint id, int timeout = -1, string route = "route", byte[]? data = null) =>
        Link.Request(
            route,
            data ?? [],
            id,
            timeout,
            (_, id, body) => _heard.Enqueue($"{id} {Encoding.UTF8.GetString(body)}"),
            (_, id, error) => _heard.Enqueue($"{id} {Transport.ResultName(error.Code)}")
        );

    public string Next()
    {
        WaitUntil(() => !_heard.IsEmpty);
        _heard.TryDequeue(out var line);
        return line!;
    }

    /// <summary>
    /// Takes off as many lines as it is given and leaves later ones queued, so a test that wants
    /// silence afterwards must also check HasHeardNothingMore.
    /// </summary>
    public void Expect(params string[] lines)
    {
        foreach (var line in lines)
            Assert.Equal(line, Next());
    }

    protected override void OnStopped() => Server.Dispose();

    private sealed class NotingClock(TimeProvider clock, ConcurrentQueue<double> timers) : TimeProvider
    {
        public override long TimestampFrequency => clock.TimestampFrequency;

        public override long GetTimestamp() => clock.GetTimestamp();

        /// <summary>
        /// Notes the first delay, then hands the timer to the host's clock. A later Change on the
        /// timer isn't noted.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            timers.Enqueue(dueTime.TotalSeconds);
            return clock.CreateTimer(callback, state, dueTime, period);
        }
    }
}
