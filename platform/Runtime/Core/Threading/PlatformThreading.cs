/*
 * Runs work on the main thread or in the background and hands back its outcome as a task. Delayed
 * calls wait first, actions are wrapped as functions, and all of them end in the generic Dispatch,
 * which picks the thread. Run then turns a result, an exception or a cancellation into a finished
 * task, so the caller meets failures by awaiting.
 */
using Corvane.Engine;
using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.Threading;

internal sealed class PlatformThreading(IPlatformLogger? logger = null) : IPlatformThreading
{
    // Kept, so that work dispatched after this host has quit cannot run in the next one.
    private readonly Host _host = Host.Current;

    /// <summary>Absent until the builder has made the logger, which itself needs the dispatcher.</summary>
    public IPlatformLogger? Logger { get; set; } = logger;

    public Task<T> Dispatch<T>(
        Func<T> function,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    )
    {
        // Without options this is default(DispatchOptions), which runs no constructor or
        // initializer of the struct.
        var chosen = options.GetValueOrDefault();
        // Only wraps the function here; attaching has to happen later, on the thread that runs it.
        function = AttachFunctionInNativeThreadIfNeeded(function, chosen);
        return chosen.ThreadType switch
        {
            ThreadType.Main => RunOnMainThread(function, cancellationToken),
            ThreadType.Background => _host.MainThread.Offload(() => Run(function, cancellationToken)),
            _ => Task.FromException<T>(InvalidThreadType(nameof(chosen.ThreadType), chosen.ThreadType)),
        };
    }

    // Not an await: for a caller on a pool thread that would leave the main thread, and cost a frame to return.
    public Task<T> DispatchAfter<T>(
        int milliseconds,
        Func<T> function,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    ) =>
        _host
            .Delays.Seconds(milliseconds / 1000.0, cancellationToken)
            .ContinueWith(
                _ => Dispatch(function, options, cancellationToken),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            )
            .Unwrap();

    public Task Dispatch(
        Action action,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    ) => Dispatch(AsFunction(action), options, cancellationToken);

    /// <summary>
    /// The token goes to the delay and again to Dispatch. If it is cancelled during the wait, the
    /// continuation still runs, and Run then returns a cancelled task without calling the action.
    /// </summary>
    public Task DispatchAfter(
        int milliseconds,
        Action action,
        DispatchOptions? options = null,
        CancellationToken cancellationToken = default
    ) => DispatchAfter(milliseconds, AsFunction(action), options, cancellationToken);

    private static ArgumentOutOfRangeException InvalidThreadType(string name, ThreadType value) =>
        new(name, value, "Invalid thread type.");

    private static Func<bool> AsFunction(Action action) =>
        () =>
        {
            action();
            return true;
        };

    /// <summary>
    /// Checks the token once, just before the function starts; later cancellation does not
    /// interrupt it. Whatever the function throws, even an OperationCanceledException, gives a
    /// faulted task and not a cancelled one.
    /// </summary>
    private static Task<T> Run<T>(Func<T> function, CancellationToken cancellation)
    {
        try
        {
            return cancellation.IsCancellationRequested
                ? Task.FromCanceled<T>(cancellation)
                : Task.FromResult(function());
        }
        catch (Exception error)
        {
            return Task.FromException<T>(error);
        }
    }

    private Task<T> RunOnMainThread<T>(Func<T> function, CancellationToken cancellation)
    {
        // On the main thread the function runs at once, before this method returns, so a caller
        // there that blocks on the task does not wait for a post that it is itself holding up.
        if (_host.MainThread.IsCurrent)
            return Run(function, cancellation);

        var result = new TaskCompletionSource<T>();
        // Run hands back a finished task on every path and does not let the function's exceptions
        // escape, so the posted work completes the result.
        _host.MainThread.Post(() => result.SetFromTask(Run(function, cancellation)));
        return result.Task;
    }

    private Func<T> AttachFunctionInNativeThreadIfNeeded<T>(Func<T> function, DispatchOptions options)
    {
        if (!options.ShouldUseNativeThread)
            return function;

        if (options.ThreadType == ThreadType.Main)
        {
            Logger?.LogWarning(
                "A function dispatched to the main thread was flagged to attach to native. Function will not attach to native but will continue to run on main thread."
            );
            return function;
        }

        return () =>
        {
            // Looked up when the work runs, so a failure here ends up in the task. Attaching stays
            // outside the try, since a thread that failed to attach must not be detached.
            var runtime = _host.Seams.Get<IAndroidRuntime>();
            runtime.AttachCurrentThread();
            try
            {
                return function();
            }
            finally
            {
                // Runs after an exception too, so that the thread is not left attached for the
                // work that uses it next.
                runtime.DetachCurrentThread();
            }
        };
    }
}
