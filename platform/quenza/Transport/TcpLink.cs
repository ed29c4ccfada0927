/*
 * Keeps one link going through a succession of wires. Connect and Redial lead to Dial, which makes
 * a wire, queues the hello and starts the time-out. The first frame back goes to FinishHandshake,
 * while a failure goes to Lose, which settles in Idle or schedules a redial. Whatever a replaced
 * wire or timer still reports is ignored, by IfCurrent and by the timer number. Handlers and the
 * log are reached through the callback queue, not directly under the gate.
 */
using System.Collections.Concurrent;
using static Quenza.QuenzaConstants;

namespace Quenza.Transport;

/// <summary>
/// The life of a link: connecting, losing the connection and connecting again. Every change is made under one lock,
/// and its callbacks are queued under that lock too, which is what keeps them in order.
/// </summary>
internal sealed partial class TcpLink : IQuenzaLink
{
    private const double FirstBackOffSeconds = 1;
    private const double LongestBackOffSeconds = 30;

    private readonly Lock _gate = new();
    private readonly CallbackQueue _callbacks = new();
    private readonly ConcurrentDictionary<int, LinkEventCallback> _eventHandlers = new();
    private readonly TcpTransport _transport;
    private readonly LinkOptions _options;
    private readonly int _number;
    private readonly CancellationTokenRegistration _stopping;

    /// <summary>
    /// Written under the gate but volatile, because State reads it without.
    /// </summary>
    private volatile Phase _phase;
    /// <summary>
    /// Kept so that a redial repeats the same address and hello, even if the client info has
    /// changed since.
    /// </summary>
    private (string Host, int Port, Frame Hello) _server;
    private Wire? _wire;
    private int _lastHandlerId;
    private double _backOffSeconds;

    /// <summary>The connection time-out, the next heartbeat or the back-off, as the phase has it.</summary>
    private ITimer? _timer;

    /// <summary>Counts the timers, since one that was disposed may fire all the same.</summary>
    private int _timerNumber;

    public TcpLink(TcpTransport transport, LinkOptions options, int number, CancellationToken stopping)
    {
        _transport = transport;
        _options = options;
        _number = number;
        // If the token has already fired, Destroy runs right here and the link starts out
        // destroyed.
        _stopping = stopping.Register(Destroy);
    }

    private enum Phase
    {
        Idle,
        Connecting,
        Connected,
        Reconnecting,
        Destroyed,
    }

    public string Serializer => _transport.Serializer;

    public QuenzaClientState State =>
        _phase switch
        {
            Phase.Idle => QuenzaClientState.Inited,
            Phase.Connecting or Phase.Reconnecting => QuenzaClientState.Connecting,
            Phase.Connected => QuenzaClientState.Connected,
            _ => QuenzaClientState.Unknown,
        };

    public int AddEventHandler(LinkEventCallback handler)
    {
        var id = Interlocked.Increment(ref _lastHandlerId);
        _eventHandlers[id] = handler;
        return id;
    }

    public void RemoveEventHandler(int id) => _eventHandlers.TryRemove(id, out _);

    /// <summary>Takes over from an automatic reconnection, if one is under way.</summary>
    public int Connect(string host, int port, string? handshake)
    {
        if (Handshake.Hello(_transport.Client, Serializer, handshake) is not { } hello)
            return ResultInvalidJson;
        if (string.IsNullOrEmpty(host) || port is < 1 or > ushort.MaxValue || hello.Length > Frame.MaxLength)
            return ResultInvalidArg;

        lock (_gate)
        {
            if (_phase is not (Phase.Idle or Phase.Reconnecting))
                return ResultInvalidState;

            // Cancels a waiting back-off or a redial under way. From Connecting, unlike
            // Reconnecting, a failure is not retried.
            HangUp(Phase.Connecting);
            _server = (host, port, hello);
            Dial();
            return ResultOk;
        }
    }

    /// <summary>
    /// Ends an attempt or a reconnection as well as an open connection; an idle link raises no
    /// event.
    /// </summary>
    public void Disconnect()
    {
        lock (_gate)
        {
            if (_phase is Phase.Idle or Phase.Destroyed)
                return;
            HangUp(Phase.Idle);
            Raise(EventDisconnect);
        }
    }

    public void Destroy()
    {
        // Closed first, so that the failures which HangUp posts for pending requests are dropped.
        _callbacks.Close();
        _stopping.Unregister();
        lock (_gate)
            HangUp(Phase.Destroyed);
    }

    public override string ToString() => $"link {_number}";

    private void Dial()
    {
        var wire = _wire = new Wire(_server.Host, _server.Port, _options.EnableTls ? _transport.Trust : null);
        // Queued before the socket opens, and Send admits nothing until Connected, so the hello is
        // the first frame out.
        wire.Send(_server.Hello);
        Log(QuenzaLogLevel.Debug, $"dialling {_server.Host}:{_server.Port}");
        Schedule(_options.ConnectionTimeout, () => Lose(ResultTimeout, "The server did not answer in time."));

        // Started behind the callbacks already queued, so that none of them sees the state this attempt ends in.
        _callbacks.Post(() => Task.Run(Run));

        Task Run() =>
            wire.Run(frame => IfCurrent(wire, () => Receive(frame)), error => IfCurrent(wire, () => Lose(error)));
    }

    /// <summary>
    /// HangUp clears the wire, so the end of one that was closed on purpose does not count as a
    /// loss.
    /// </summary>
    private void IfCurrent(Wire wire, Action action)
    {
        lock (_gate)
        {
            if (_wire == wire)
                action();
        }
    }

    private void FinishHandshake(Frame answer)
    {
        if (answer.Kind == FrameKind.Refuse)
        {
            // The same hello would be refused again, so this ends a reconnection too.
            var outcome = _phase == Phase.Reconnecting ? EventUnexpectedDisconnect : EventConnectFailed;
            HangUp(Phase.Idle);
            Raise(outcome, ResultServerError, answer.Text);
            return;
        }

        // Comes before the phase changes: a malformed answer throws here, and Lose then still sees
        // a failed attempt, not a lost connection.
        StartHeartbeat(Handshake.HeartbeatOf(answer));
        _phase = Phase.Connected;
        Raise(EventConnected);
    }

    private void Lose(Exception error)
    {
        if (error is InvalidDataException)
            Lose(ResultTransError, error.Message);
        else
            Lose(ResultIoError, error is EndOfStreamException ? "The server closed the connection." : error.Message);
    }

    /// <summary>
    /// Only an open connection or a reconnection is retried, and only if the options allow it; a
    /// failed first attempt ends in Idle.
    /// </summary>
    private void Lose(int result, string description)
    {
        // Saved because HangUp overwrites it, and the back-off and the events below depend on it.
        var phase = _phase;
        var reconnects = phase != Phase.Connecting && _options.EnableReconnect;
        HangUp(reconnects ? Phase.Reconnecting : Phase.Idle);
        if (reconnects)
        {
            // After a lost connection the waits are 1, 2, 4, 8, 16 and then 30 seconds for each
            // further failure, as 32 is cut to 30.
            _backOffSeconds =
                phase == Phase.Connected ? FirstBackOffSeconds : Math.Min(_backOffSeconds * 2, LongestBackOffSeconds);
            Schedule(_backOffSeconds, Redial);
        }

        // Comes in addition to the disconnect event below, so a protocol error on an open
        // connection raises two.
        if (phase == Phase.Connected && result == ResultTransError)
            Raise(EventProtoError, result, description);
        var outcome = phase switch
        {
            Phase.Connecting => EventConnectError,
            Phase.Connected => EventUnexpectedDisconnect,
            _ => EventReconnectFailed,
        };
        Raise(outcome, result, description);
    }

    private void Redial()
    {
        Raise(EventReconnectStarted);
        Dial();
    }

    /// <summary>
    /// Pending requests fail with ResultReset here, before callers raise their own event, so those
    /// failures are heard first.
    /// </summary>
    private void HangUp(Phase next)
    {
        _phase = next;
        _wire?.Close();
        _wire = null;
        Quality = NoQuality;
        CancelTimer();
        FailAllPending();
    }

    /// <summary>
    /// There is one timer, so this replaces the last. If timer 5 fires while another thread holds
    /// the gate and cancels it, the number becomes 6 and its action is skipped.
    /// </summary>
    private void Schedule(double seconds, Action action)
    {
        CancelTimer();
        var number = _timerNumber;
        _timer = _transport.After(
            seconds,
            () =>
            {
                lock (_gate)
                {
                    if (number == _timerNumber)
                        action();
                }
            }
        );
    }

    private void CancelTimer()
    {
        _timerNumber++;
        _timer?.Dispose();
    }

    private void Raise(int number, int? result = null, string? description = null)
    {
        var error = result is { } code ? _transport.ResultName(code) : null;
        // Without the description: a server that refuses a hello may quote it.
        Log(
            error is null ? QuenzaLogLevel.Info : QuenzaLogLevel.Warn,
            $"{_transport.EventName(number)} {error}".Trim()
        );
        // Ids grow, so handlers hear in the order they were added. Each is looked up again on
        // delivery, and one removed by then is passed over.
        foreach (var id in _eventHandlers.Keys.Order())
            _callbacks.Post(() => _eventHandlers.GetValueOrDefault(id)?.Invoke(this, number, error, description));
    }

    /// <summary>
    /// Queued like the events, so the log function runs outside the gate and in step with them.
    /// </summary>
    private void Log(QuenzaLogLevel level, string message) =>
        _callbacks.Post(() => _transport.Log(level, $"{this}: {message}"));
}
