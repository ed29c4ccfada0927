using System.Collections.Concurrent;

namespace Corvane.Engine;

/// <summary>The outside world, one implementation per interface, plugged in by whoever starts the host.</summary>
public sealed class Seams
{
    private readonly ConcurrentDictionary<Type, object> _plugged = new();

    /// <summary>Plugs in, or replaces, the implementation of <typeparamref name="T"/>.</summary>
    public T Plug<T>(T implementation)
        where T : class
    {
        _plugged[typeof(T)] = implementation;
        return implementation;
    }

    public T? Find<T>()
        where T : class => _plugged.GetValueOrDefault(typeof(T)) as T;

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is plugged in.");
}
