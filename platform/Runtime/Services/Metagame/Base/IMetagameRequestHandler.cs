namespace Vellmar.Platform.Metagame;

/// <summary>
/// Sends requests on two lanes: a queue, of which only the head is ever under way, and independent requests.
/// Any thread may call. Disposing it fails what is waiting and whatever comes later.
/// </summary>
internal interface IMetagameRequestHandler : IDisposable
{
    IMetagameQueueServerErrorHandler QueueServerErrorHandler { get; set; }

    /// <summary>Queues a request whose failure is handled by the policy.</summary>
    int Request<T>(string route, Func<object?> parameters, Action<T>? success, Action<IMetagameError>? failure);
    int Request<T>(
        string route,
        QueuedRequestOptions options,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure
    );

    /// <summary>Queues a request whose failure is handled by the policy.</summary>
    IMetagameTaskRequestReadOnly<T> Request<T>(string route, Func<object?> parameters);
    IMetagameTaskRequestReadOnly<T> Request<T>(string route, QueuedRequestOptions options, Func<object?> parameters);

    IMetagameTaskRequestReadOnly<T> RequestOffQueue<T>(string route, Func<object?> parameters);
    int RequestOffQueue<T>(string route, Func<object?> parameters, Action<T>? success, Action<IMetagameError>? failure);

    void CancelRequest(int identifier);

    /// <summary>Fails every request of both lanes.</summary>
    void ClearAllRequests();

    /// <summary>Sends the queue's head and the independent requests, except those that await an answer.</summary>
    void ResumeRequests();
}

/// <summary>All that an error policy may do to the queue.</summary>
internal interface IMetagameClientQueueWriteAccess
{
    /// <summary>Takes the request off the head and sends the next.</summary>
    void FinishQueuedRequest(IMetagameQueueRequest request);

    /// <summary>Empties the queue, failing the requests that have no answer yet.</summary>
    void ResetQueue();
}

/// <summary>Decides what follows when the head of the queue fails. A head that it leaves in place is held there.</summary>
internal interface IMetagameQueueServerErrorHandler
{
    void HandleQueuedRequestFailed(IMetagameQueueRequest request, IMetagameError error);
}
