using System.Collections.Immutable;

namespace Quenza;

/// <summary>The callbacks of pending requests and of subscribed routes. They are called under no lock.</summary>
internal sealed class EventManager : IDisposable
{
    private readonly Lock _gate = new();
    private readonly Dictionary<uint, (Action<byte[]>? Success, Action<QuenzaError>? Failure)> _requests = [];
    private readonly Dictionary<string, ImmutableList<Action<byte[]>>> _routes = [];
    private bool _isDisposed;

    private static QuenzaError Exited => QuenzaError.Internal("quenza exited");

    /// <summary>Id 0 expects no answer. A request that comes after disposal fails at once.</summary>
    public void AddCallbacks(uint id, Action<byte[]>? success, Action<QuenzaError>? failure)
    {
        if (id == 0)
            return;

        lock (_gate)
        {
            if (!_isDisposed)
            {
                _requests.Add(id, (success, failure));
                return;
            }
        }
        failure?.Invoke(Exited);
    }

    public void Succeed(uint id, byte[] payload) => Take(id).Success?.Invoke(payload);

    public void Fail(uint id, QuenzaError error) => Take(id).Failure?.Invoke(error);

    public void ClearCallbacks()
    {
        lock (_gate)
            _requests.Clear();
    }

    public void AddRoute(string route, Action<byte[]> callback)
    {
        lock (_gate)
            _routes[route] = _routes.GetValueOrDefault(route, []).Add(callback);
    }

    public void RemoveRoute(string route)
    {
        lock (_gate)
            _routes.Remove(route);
    }

    public void RemoveAllRoutes()
    {
        lock (_gate)
            _routes.Clear();
    }

    public void Push(string route, byte[] payload)
    {
        ImmutableList<Action<byte[]>> callbacks;
        lock (_gate)
            callbacks = _routes.GetValueOrDefault(route, []);
        foreach (var callback in callbacks)
            callback(payload);
    }

    public void Dispose()
    {
        uint[] pending;
        lock (_gate)
        {
            _isDisposed = true;
            _routes.Clear();
            pending = [.. _requests.Keys.Order()];
        }
        foreach (var id in pending)
            Callbacks.Guard(() => Fail(id, Exited));
    }

    private (Action<byte[]>? Success, Action<QuenzaError>? Failure) Take(uint id)
    {
        lock (_gate)
            return _requests.Remove(id, out var callbacks) ? callbacks : default;
    }
}
