using Corvane.Engine;

namespace Vellmar.Platform.Metagame.Tasks;

/// <summary>Starts a task on the thread pool and reports its end to callbacks on the main thread.</summary>
public interface ITaskDispatcher
{
    /// <summary>A task that faults or is cancelled is logged, and neither callback is called.</summary>
    void Dispatch<T, TError>(Func<Task<(T, TError?)>> action, Action<T>? success, Action<TError>? failure);

    /// <inheritdoc cref="Dispatch{T, TError}"/>
    void Dispatch<TError>(Func<Task<TError?>> action, Action? success, Action<TError>? failure);

    /// <summary>A task that faults or is cancelled is logged, and the completion is not called.</summary>
    void Dispatch<T>(Func<Task<T>> action, Action<T> completion);

    /// <summary>A cancellation reaches the completion as a fault.</summary>
    void Dispatch(Func<Task> action, Action<Task>? completion);
    void Dispatch(Func<Task> action, Action? success, Action? failure);
}

/// <inheritdoc cref="ITaskDispatcher"/>
public sealed class TaskDispatcher(IPlatformThreading threading) : ITaskDispatcher
{
    public void Dispatch<T, TError>(Func<Task<(T, TError?)>> action, Action<T>? success, Action<TError>? failure) =>
        Dispatch(
            action,
            ((T Value, TError? Error) outcome) =>
            {
                if (outcome.Error is null)
                    success?.Invoke(outcome.Value);
                else
                    failure?.Invoke(outcome.Error);
            }
        );

    public void Dispatch<TError>(Func<Task<TError?>> action, Action? success, Action<TError>? failure) =>
        Dispatch(async () => (true, await action()), _ => success?.Invoke(), failure);

    // Reading the result of a faulted task throws, and a failure of the step is logged.
    public void Dispatch<T>(Func<Task<T>> action, Action<T> completion) =>
        Dispatch(action, (Task<T> finished) => completion(finished.Result));

    public void Dispatch(Func<Task> action, Action<Task>? completion) =>
        Dispatch<Task>(
            async () =>
            {
                var task = action();
                await task;
                return task;
            },
            (Task<Task> finished) => completion?.Invoke(finished.IsFaulted ? finished : finished.Result)
        );

    public void Dispatch(Func<Task> action, Action? success, Action? failure) =>
        Dispatch(action, finished => (finished.IsFaulted ? failure : success)?.Invoke());

    /// <inheritdoc cref="Dispatch(Func{Task}, Action{Task})"/>
    public void Dispatch<T>(Func<Task<T>> action, Action<Task<T>>? completion) => Run(action, completion).Forget();

    private async Task Run<T>(Func<Task<T>> action, Action<Task<T>>? completion)
    {
        Task<T> finished;
        try
        {
            var started = await threading.Dispatch(action, new DispatchOptions(ThreadType.Background, false));
            finished = Task.FromResult(await started);
        }
        catch (Exception error)
        {
            finished = Task.FromException<T>(error);
        }
        await threading.Dispatch(() => completion?.Invoke(finished));
    }
}
