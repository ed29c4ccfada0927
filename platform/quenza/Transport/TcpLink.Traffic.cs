/*
 * Carries requests, notifications, pushes and heartbeats over the link's current wire. Send enters
 * each call in the pending table, and whichever comes first of answer, completed write, deadline
 * or hang-up takes it out, so that it ends once. Receive handles what comes in and leaves it to
 * the handshake until the phase is Connected. Send takes the gate itself; the other private
 * methods expect their caller to hold it.
 */
using static Quenza.QuenzaConstants;

namespace Quenza.Transport;

// What travels on an established connection.
internal sealed partial class TcpLink
{
    private const int NoQuality = -1;
    private const int SilentBeatsTolerated = 2;

    /// <summary>Requests by id until they are answered; notifications by a negative key until they are written.</summary>
    private readonly OrderedDictionary<long, Pending> _pending = [];

    private volatile Action<IQuenzaLink, string, byte[]>? _pushHandler;
    private long _lastNotificationKey;
    private int _silentBeats;
    private long? _beatSentAt;

    public int Quality { get; private set; } = NoQuality;

    public void SetPushHandler(Action<IQuenzaLink, string, byte[]> handler) => _pushHandler = handler;

    public int Request(
        string route,
        byte[] data,
        uint requestId,
        int timeout,
        Action<IQuenzaLink, uint, byte[]> onResponse,
        Action<IQuenzaLink, uint, QuenzaBindingError> onError
    ) =>
        Send(
            new Frame(FrameKind.Request, requestId, route, data),
            timeout,
            new Pending(requestId, body => onResponse(this, requestId, body), error => onError(this, requestId, error))
        );

    /// <summary>
    /// Keys run -1, -2 and so on, which no request id can equal, as ids are unsigned. The decrement
    /// is interlocked because it happens before Send takes the gate.
    /// </summary>
    public int Notify(string route, byte[] data, int timeout, Action<QuenzaBindingError> onError) =>
        Send(
            new Frame(FrameKind.Notify, 0, route, data),
            timeout,
            new Pending(Interlocked.Decrement(ref _lastNotificationKey), null, onError)
        );

    private int Send(Frame frame, int timeout, Pending pending)
    {
        if (string.IsNullOrEmpty(frame.Route) || frame.RouteBytes > Frame.MaxRouteBytes)
            return ResultInvalidRoute;
        if (frame.Length > Frame.MaxLength || timeout is not (NoTimeout or > 0))
            return ResultInvalidArg;

        lock (_gate)
        {
            if (_phase != Phase.Connected || _wire is not { } wire)
                return ResultInvalidState;
            // An id that is still waiting for its answer is turned down; once answered or failed
            // it can be used again.
            if (!_pending.TryAdd(pending.Key, pending))
                return ResultInvalidArg;

            // A notification is done when written, so its entry goes without a callback. That step
            // needs the gate held here, so it cannot run before the deadline below is set.
            wire.Send(frame, frame.Kind == FrameKind.Notify ? () => IfCurrent(wire, () => Take(pending.Key)) : null);
            pending.Deadline = _transport.After(timeout, () => IfCurrent(wire, Expire));
            return ResultOk;
        }

        void Expire()
        {
            // Compares the entry and not just the key: the id may have been reused while this
            // timer was firing.
            if (_pending.GetValueOrDefault(pending.Key) == pending)
                Fail(pending.Key, ResultTimeout, []);
        }
    }

    /// <summary>An answer that nobody waits for is dropped: its request may have timed out.</summary>
    private void Receive(Frame frame)
    {
        // Any frame proves that the server is alive, not only a heartbeat.
        _silentBeats = 0;
        if (_phase != Phase.Connected)
        {
            FinishHandshake(frame);
            return;
        }

        switch (frame.Kind)
        {
            case FrameKind.Response:
                if (Take(frame.Id) is { OnResponse: { } onResponse })
                    _callbacks.Post(() => onResponse(frame.Payload));
                break;
            case FrameKind.Error:
                Fail(frame.Id, ResultServerError, frame.Payload);
                break;
            case FrameKind.Push:
                // The handler is looked up on delivery, so one set in the meantime gets the push;
                // with none it is dropped.
                _callbacks.Post(() => _pushHandler?.Invoke(this, frame.Route, frame.Payload));
                break;
            case FrameKind.Kick:
                // Goes to Idle, so a kick starts no reconnection. Callbacks of failed requests are
                // queued ahead of the event.
                HangUp(Phase.Idle);
                Raise(EventKickedByServer);
                break;
            case FrameKind.Heartbeat:
                if (_beatSentAt is { } sentAt)
                    Quality = (int)_transport.Clock.GetElapsedTime(sentAt).TotalMilliseconds;
                _beatSentAt = null;
                break;
            default:
                // Leaves through the wire's read loop, which hands it to Lose as a
                // ResultTransError.
                throw new InvalidDataException($"The server cannot send {frame.Kind} on an open connection.");
        }
    }

    /// <summary>
    /// Scheduling also ends the connection time-out, even when 0 seconds means no beats. With 10
    /// seconds and a silent server, beats go out at 10 and 20, and at 30 the count reaches 3 and
    /// the link is lost.
    /// </summary>
    private void StartHeartbeat(long seconds)
    {
        _beatSentAt = null;
        Schedule(seconds, Beat);

        void Beat()
        {
            if (++_silentBeats > SilentBeatsTolerated)
            {
                Lose(ResultTimeout, "The server has fallen silent.");
                return;
            }
            // While a beat is unanswered its time stays, so the round trip is measured from the
            // earliest one.
            _beatSentAt ??= _transport.Clock.GetTimestamp();
            _wire?.Send(new Frame(FrameKind.Heartbeat));
            Schedule(seconds, Beat);
        }
    }

    /// <summary>
    /// Whoever gets the entry decides its outcome; null means that it has already ended.
    /// </summary>
    private Pending? Take(long key)
    {
        if (_pending.Remove(key, out var pending))
            pending.Deadline?.Dispose();
        return pending;
    }

    private void Fail(long key, int result, byte[] payload)
    {
        if (Take(key) is { } pending)
            _callbacks.Post(() => pending.OnError(new QuenzaBindingError(result, payload)));
    }

    private void FailAllPending()
    {
        // Copied, since Fail removes entries during the loop. The dictionary keeps insertion
        // order, so failures are reported in the order of sending.
        foreach (var key in _pending.Keys.ToArray())
            Fail(key, ResultReset, []);
    }

    private sealed class Pending(long key, Action<byte[]>? onResponse, Action<QuenzaBindingError> onError)
    {
        public long Key => key;
        public Action<byte[]>? OnResponse => onResponse;
        public Action<QuenzaBindingError> OnError => onError;
        public ITimer? Deadline { get; set; }
    }
}
