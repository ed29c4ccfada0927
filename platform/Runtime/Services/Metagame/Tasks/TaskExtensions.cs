namespace Vellmar.Platform.Metagame.Tasks;

/// <summary>Bridges from tasks to callbacks on the main thread, as <see cref="ITaskDispatcher"/> does, and time-outs.</summary>
public static class TaskExtensions
{
    public static void ToCallbacks<T>(this Task<T> task, IPlatformThreading threading, Action<T> completion) =>
        new TaskDispatcher(threading).Dispatch(() => task, completion);

    public static void ToCallbacks<TError>(
        this Task<TError?> task,
        IPlatformThreading threading,
        Action? success,
        Action<TError>? failure
    ) => new TaskDispatcher(threading).Dispatch(() => task, success, failure);

    public static void ToCallbacks<T, TError>(
        this Task<(T, TError?)> task,
        IPlatformThreading threading,
        Action<T>? success,
        Action<TError>? failure
    ) => new TaskDispatcher(threading).Dispatch(() => task, success, failure);

    public static void ToCallbacks(this Task task, IPlatformThreading threading, Action<Task>? completion) =>
        new TaskDispatcher(threading).Dispatch(() => task, completion);

    public static void ToCallbacks(this Task task, IPlatformThreading threading, Action? success, Action? failure) =>
        new TaskDispatcher(threading).Dispatch(() => task, success, failure);

    /// <summary>Ends as the task does, or cancelled when the time is up first; -1 is never.</summary>
    public static Task<T> WithTimeout<T>(this Task<T> task, int timeoutMillis)
    {
        var bounded = new TaskCompletionSource<T>().WithTimeout(timeoutMillis);
        task.Then(_ => bounded.TrySetFromTask(task));
        return bounded.Task;
    }

    /// <inheritdoc cref="WithTimeout{T}"/>
    public static Task WithTimeout(this Task task, int timeoutMillis)
    {
        var bounded = new TaskCompletionSource<bool>().WithTimeout(timeoutMillis);
        task.Then(_ =>
            task.IsCanceled ? bounded.TrySetCanceled()
            : task.Exception is { } fault ? bounded.TrySetException(fault.InnerExceptions)
            : bounded.TrySetResult(true)
        );
        return bounded.Task;
    }

    /// <summary>Goes on at once on the thread that ends the task, which an <c>await</c> does not promise.</summary>
    internal static Task<T> Then<T>(this Task task, Func<Task, T> next) =>
        task.ContinueWith(
            next,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );

    /// <inheritdoc cref="Then{T}"/>
    internal static Task Then(this Task task, Action next) =>
        task.Then(_ =>
        {
            next();
            return true;
        });
}
