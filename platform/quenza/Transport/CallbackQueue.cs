namespace Quenza.Transport;

/// <summary>Runs callbacks on the thread pool, one at a time and in order. Posting is safe under a lock.</summary>
internal sealed class CallbackQueue
{
    private readonly Lock _gate = new();
    private readonly Queue<Action> _waiting = new();
    private bool _isDraining;
    private bool _isClosed;

    public void Post(Action callback)
    {
        lock (_gate)
        {
            if (_isClosed)
                return;
            _waiting.Enqueue(callback);
            if (_isDraining)
                return;
            _isDraining = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static queue => queue.Drain(), this, preferLocal: false);
    }

    /// <summary>Drops what is waiting and whatever is posted later.</summary>
    public void Close()
    {
        lock (_gate)
        {
            _isClosed = true;
            _waiting.Clear();
        }
    }

    private void Drain()
    {
        while (Next() is { } callback)
            Callbacks.Guard(callback);
    }

    private Action? Next()
    {
        lock (_gate)
        {
            _isDraining = _waiting.TryDequeue(out var callback);
            return callback;
        }
    }
}
