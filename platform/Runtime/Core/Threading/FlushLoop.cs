using Corvane.Engine;
using Vellmar.Platform.ApplicationEvents;

namespace Vellmar.Platform.Threading;

/// <summary>
/// Flushes on a pool thread after every interval of real time. Going to the background stops it with one last flush,
/// coming back starts it again, and it ends for good with its host.
/// </summary>
internal sealed class FlushLoop
{
    private readonly Host _host = Host.Current;
    private readonly Lock _lock = new();
    private readonly Func<TimeSpan> _interval;
    private readonly Action _flush;
    private ITimer? _timer;

    // Counts pauses, so that a flush that was under way during a pause and a resume does not start a second loop.
    private int _run;

    /// <param name="interval">Read before every wait.</param>
    public FlushLoop(ILifecycleEventObserver events, Func<TimeSpan> interval, Action flush)
    {
        _interval = interval;
        _flush = flush;
        Resume();
        events.ApplicationEnteredBackground += OnApplicationEnteredBackground;
        events.ApplicationEnteredForeground += Resume;
        _host.Stopping.Register(Pause);
    }

    public void Pause()
    {
        lock (_lock)
        {
            _run++;
            _timer?.Dispose();
            _timer = null;
        }
    }

    public void Resume()
    {
        lock (_lock)
        {
            if (_timer is null && !_host.Stopping.IsCancellationRequested)
                Wait(_run);
        }
    }

    private void OnApplicationEnteredBackground()
    {
        Pause();
        _flush();
    }

    private void Wait(int run)
    {
        _timer?.Dispose();
        _timer = _host.Clock.CreateTimer(
            _ => _host.Console.Guard(() => OnDue(run)),
            null,
            _interval(),
            Timeout.InfiniteTimeSpan
        );
    }

    private void OnDue(int run)
    {
        if (run != Volatile.Read(ref _run))
            return;

        _host.Console.Guard(_flush);
        lock (_lock)
        {
            if (run == _run)
                Wait(run);
        }
    }
}
