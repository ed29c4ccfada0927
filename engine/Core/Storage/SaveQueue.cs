namespace Corvane.Engine.Storage;

/// <summary>
/// Saves files off the main thread, one at a time and in order. Only a file's latest save is made, one that fails
/// is tried again, and the host waits for the queue when it pauses or quits.
/// </summary>
public sealed class SaveQueue
{
    private const double RetrySeconds = 2;

    private readonly Lock _state = new();
    private readonly Lock _writing = new();
    private readonly OrderedDictionary<string, Action> _waiting = [];
    private readonly Dictionary<string, Action> _failed = [];
    private readonly HashSet<string> _reported = [];
    private readonly EngineConsole _console;
    private readonly Drainer _drainer;
    private double _sinceRetry;
    private bool _isClosed;

    /// <summary>A drain is due on the pool and has yet to find the queue empty, so a new save needs no other.</summary>
    private bool _isDrainDue;

    internal SaveQueue(EngineConsole console)
    {
        _console = console;
        _drainer = new Drainer(this);
    }

    /// <param name="save">Writes or deletes the file on another thread, so it must hold its own copy of the data.</param>
    public void Enqueue(string path, Action save)
    {
        lock (_state)
        {
            if (_isClosed)
                return;
            _failed.Remove(path);
            _waiting[path] = save;
        }
        DrainOnPool();
    }

    /// <summary>Returns when every save so far has been made, or has failed once more.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            RequeueFailed();
            Drain();
        }
    }

    /// <summary>Makes the saves that are waiting and takes no more: another process may hold the folder next.</summary>
    internal void Close()
    {
        lock (_state)
            _isClosed = true;
        Drain();
    }

    internal void RetryFailed(double elapsed)
    {
        _sinceRetry += elapsed;
        if (_sinceRetry < RetrySeconds)
            return;
        _sinceRetry = 0;
        if (RequeueFailed())
            DrainOnPool();
    }

    private bool RequeueFailed()
    {
        lock (_state)
        {
            if (_failed.Count == 0)
                return false;
            foreach (var (path, save) in _failed)
                _waiting.TryAdd(path, save);
            _failed.Clear();
            return true;
        }
    }

    // A game saves many times a second, and a drain that is already due takes the new save along.
    private void DrainOnPool()
    {
        lock (_state)
        {
            if (_isDrainDue)
                return;
            _isDrainDue = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(_drainer, preferLocal: false);
    }

    private void Drain()
    {
        lock (_writing)
        {
            while (TakeNext() is var (path, save))
                Save(path, save);
        }
    }

    private KeyValuePair<string, Action>? TakeNext()
    {
        lock (_state)
        {
            if (_waiting.Count == 0)
            {
                _isDrainDue = false;
                return null;
            }
            var next = _waiting.GetAt(0);
            _waiting.RemoveAt(0);
            return next;
        }
    }

    private void Save(string path, Action save)
    {
        try
        {
            save();
            _reported.Remove(path);
        }
        catch (Exception error)
        {
            lock (_state)
            {
                if (!_waiting.ContainsKey(path))
                    _failed[path] = save;
            }
            // A full disk stays full for a while; once is enough to say so.
            if (_reported.Add(path))
                _console.Error($"Could not save {path}; trying again. {error.Message}");
        }
    }

    /// <summary>Made once, so that putting a drain on the pool allocates nothing.</summary>
    private sealed class Drainer(SaveQueue queue) : IThreadPoolWorkItem
    {
        public void Execute() => queue.Drain();
    }
}
