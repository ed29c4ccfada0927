using System.Runtime.CompilerServices;

namespace Corvane.Engine;

/// <summary>Static state that belongs to the running host: made on first use, and made anew for the next host.</summary>
public sealed class HostLocal<T>(Func<T> create)
    where T : class
{
    private readonly ConditionalWeakTable<Host, T> _values = [];

    /// <summary>When creating the value fails nothing is kept, so the next read tries again.</summary>
    public T Value => _values.GetOrAdd(Host.Current, static (_, factory) => factory(), create);
}
