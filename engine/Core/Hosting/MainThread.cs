using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The loop's thread and its queue of work. Every <c>await</c> made on it resumes on it.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    // Offloaded work that has yet to end; the host waits for it before it lets the data folder go.
    private readonly ConcurrentDictionary<Task, bool> _offloaded = new();
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly EngineConsole _console;
    private int _awaitedWork;

    internal MainThread(EngineConsole console) => _console = console;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>How many results of <see cref="Offload{T}(Func{Task{T}})"/> have yet to be delivered.</summary>
    public int AwaitedWork => Volatile.Read(ref _awaitedWork);

    public bool HasQueuedWork => !_queue.IsEmpty;

    /// <summary>Queues work for the start of the next frame. Any thread may call.</summary>
    public void Post(Action work) => Post(static state => ((Action)state!)(), work);

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Blocking on the main thread would deadlock the loop; post instead.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs work at once when called on the main thread, and queues it otherwise.</summary>
    public void Run(Action work)
    {
        if (IsCurrent)
            work();
        else
            Post(work);
    }

    /// <summary>
    /// Runs finite work on a pool thread; the returned task completes on the main thread. A host that quits waits for
    /// the work to end, so work that could go on must end with <see cref="Host.Stopping"/>.
    /// </summary>
    public Task<T> Offload<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        Interlocked.Increment(ref _awaitedWork);
        var job = Task.Run(work)
            .ContinueWith(
                finished =>
                    Post(() =>
                    {
                        Interlocked.Decrement(ref _awaitedWork);
                        result.SetFromTask(finished);
                    }),
                TaskScheduler.Default
            );
        _offloaded.TryAdd(job, true);
        job.ContinueWith(ended => _offloaded.TryRemove(ended, out _), TaskScheduler.Default);
        return result.Task;
    }

    /// <inheritdoc cref="Offload{T}(Func{Task{T}})"/>
    public Task<T> Offload<T>(Func<T> work) => Offload(() => Task.FromResult(work()));

    /// <summary>
    /// Returns when all offloaded work has ended, and the work that it offloaded in turn. The results stay queued.
    /// </summary>
    internal void WaitForOffloadedWork()
    {
        while (_offloaded.Keys.FirstOrDefault() is { } job)
        {
            job.Wait();
            _offloaded.TryRemove(job, out _);
        }
    }

    /// <summary>Runs what is queued now. Work that it queues in turn waits, so a frame always ends.</summary>
    public void RunQueuedWork()
    {
        for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                _console.Exception(error);
            }
        }
    }
}
