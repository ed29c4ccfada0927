namespace Vellmar.Platform;

/// <summary>Moves work between threads. It never throws: a failure faults the returned task.</summary>
public interface IPlatformThreading
{
    /// <summary>Without options, runs on the main thread: before returning when called there, else with the next frame.</summary>
    Task<T> Dispatch<T>(
        Func<T> function,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    );

    /// <summary>Dispatches after a wait in scaled game time.</summary>
    Task<T> DispatchAfter<T>(
        int milliseconds,
        Func<T> function,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    );

    /// <inheritdoc cref="Dispatch{T}"/>
    Task Dispatch(Action action, DispatchOptions? options = null, CancellationToken cancellationToken = default);

    /// <inheritdoc cref="DispatchAfter{T}"/>
    Task DispatchAfter(
        int milliseconds,
        Action action,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    );
}
