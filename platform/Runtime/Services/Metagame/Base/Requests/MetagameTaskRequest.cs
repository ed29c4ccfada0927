using Corvane.Engine;
using Vellmar.Platform.Metagame.Tasks;

namespace Vellmar.Platform.Metagame;

/// <summary>A request in the awaitable form.</summary>
internal class MetagameTaskRequest<T>(
    IPlatformThreading threading,
    int identifier,
    string route,
    Func<object?> parameters
) : MetagameRequestBase(threading, identifier, route, parameters), IMetagameTaskRequest<T>
{
    private readonly TaskCompletionSource<(T?, IMetagameError?)> _outcome = new();

    public override bool IsCancelled => _outcome.Task.IsCanceled;

    public Task<(T? Response, IMetagameError? Error)> GetAwaitable() => _outcome.Task;

    public override void Cancel() => _outcome.TrySetCanceled();

    public override void Execute(IMetagameClient client, Action<IMetagameError?> completion)
    {
        var answer = Send(client);
        answer
            .Then(() =>
                Conclude(
                    completion,
                    answer.IsCompletedSuccessfully ? answer.Result.Error : null,
                    () => _outcome.TrySetFromTask(answer)
                )
            )
            .Forget();
    }

    protected override void Fail(IMetagameError error) => _outcome.TrySetResult((default, error));

    private Task<(T? Response, IMetagameError? Error)> Send(IMetagameClient client)
    {
        try
        {
            return client.Request<T>(Route, Parameters());
        }
        catch (Exception fault)
        {
            return Task.FromException<(T?, IMetagameError?)>(fault);
        }
    }
}

internal sealed class MetagameQueueTaskRequest<T>(
    IPlatformThreading threading,
    int identifier,
    string route,
    Func<object?> parameters,
    QueuedRequestOptions options
) : MetagameTaskRequest<T>(threading, identifier, route, parameters), IMetagameQueueTaskRequest<T>
{
    public QueuedRequestOptions Options { get; private set; } = options;

    public override void Cancel()
    {
        Options = default;
        base.Cancel();
    }
}
