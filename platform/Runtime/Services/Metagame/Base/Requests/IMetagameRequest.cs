namespace Vellmar.Platform.Metagame;

internal interface IMetagameRequestReadOnly
{
    int Identifier { get; }
    string Route { get; }
}

/// <summary>A request that answers its caller at most once, on the main thread, however often it is sent.</summary>
internal interface IMetagameRequest : IMetagameRequestReadOnly
{
    bool IsCancelled { get; }

    void Cancel();

    /// <summary>Sends the request.</summary>
    /// <param name="completion">
    /// Called before the caller hears, with the client's error. A request that threw before it could be sent
    /// completes without one: there is nothing for a policy to judge.
    /// </param>
    void Execute(IMetagameClient client, Action<IMetagameError?> completion);

    /// <summary>Fails a request that has no answer yet, and will now get none.</summary>
    void Abandon(IMetagameError error);
}

internal interface IMetagameQueueRequest : IMetagameRequest
{
    QueuedRequestOptions Options { get; }
    bool ShouldHandleError => Options.ShouldHandleError;
}

internal interface ITaskRequest<T>
{
    Task<(T? Response, IMetagameError? Error)> GetAwaitable();
}

internal interface IMetagameTaskRequestReadOnly<T> : IMetagameRequestReadOnly, ITaskRequest<T>;

internal interface IMetagameTaskRequest<T> : IMetagameRequest, IMetagameTaskRequestReadOnly<T>;

internal interface IMetagameQueueTaskRequest<T> : IMetagameQueueRequest, IMetagameTaskRequest<T>;
