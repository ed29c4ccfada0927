/*
 * Turns conditions on the loop's time into tasks. The timed waits and NextFrame all reduce to
 * Until, which queues a Delay stamped with the current frame count. Advance moves queued delays
 * into a list that it alone touches, tests each one and drops those whose task has ended.
 */
using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>
/// Awaitable waits in the loop's time. Any thread may start one. Each is tested once a frame, never in the
/// frame that started it, and ends on the main thread; a cancellation is noticed at that test.
/// </summary>
public sealed class Delays
{
    private readonly ConcurrentQueue<Delay> _started = new();
    private readonly List<Delay> _waiting = [];
    private readonly GameTime _time;

    internal Delays(GameTime time) => _time = time;

    public Task NextFrame(CancellationToken cancellation = default) => Until(static () => true, cancellation);

    public Task Seconds(double seconds, CancellationToken cancellation = default) =>
        After(seconds, unscaled: false, cancellation);

    public Task UnscaledSeconds(double seconds, CancellationToken cancellation = default) =>
        After(seconds, unscaled: true, cancellation);

    public Task Until(Func<bool> condition, CancellationToken cancellation = default)
    {
        var delay = new Delay(condition, _time.FrameCount, cancellation);
        _started.Enqueue(delay);
        return delay.Task;
    }

    internal void Advance()
    {
        while (_started.TryDequeue(out var delay))
            _waiting.Add(delay);

        // Ending a delay can run the awaiting code right here. A delay started by that code goes
        // to the queue, so the list never changes while it is being enumerated.
        foreach (var delay in _waiting)
            delay.Test(_time.FrameCount);
        _waiting.RemoveAll(static delay => delay.Task.IsCompleted);
    }

    private Task After(double seconds, bool unscaled, CancellationToken cancellation)
    {
        // At 10 s, a wait of 0.5 s is due at 10.499999. Zero or negative seconds are due at once,
        // yet still wait for the next frame.
        var due = _time.Now(unscaled) + seconds - GameTime.Tolerance;
        return Until(() => _time.Now(unscaled) >= due, cancellation);
    }

    private sealed class Delay(Func<bool> isDue, long startFrame, CancellationToken cancellation) : TaskCompletionSource
    {
        public void Test(long frame)
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (frame > startFrame && isDue())
                    SetResult();
            }
            catch (Exception error)
            {
                // A condition that throws faults its own task, and the remaining delays are still
                // tested.
                TrySetException(error);
            }
        }
    }
}
