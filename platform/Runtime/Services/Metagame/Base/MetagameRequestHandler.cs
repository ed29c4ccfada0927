/*
 * Builds requests through the factory and passes them to one of two lanes, the ordered queue or
 * the independent requests. Every Request and RequestOffQueue overload ends in Submit, which picks
 * the lane by the request's type. When the queue's head fails, the queue calls the error policy,
 * which acts back on the queue through FinishQueuedRequest and ResetQueue. Dropped requests are
 * first taken out of their lane and then abandoned, so that callers waiting for an answer get an
 * error.
 */
namespace Vellmar.Platform.Metagame;

/// <inheritdoc cref="IMetagameRequestHandler"/>
internal sealed class MetagameRequestHandler : IMetagameRequestHandler, IMetagameClientQueueWriteAccess
{
    private static readonly QueuedRequestOptions HandleErrors = new(ShouldHandleError: true);

    private readonly IMetagameRequestFactory _factory;
    private readonly IPlatformLogger _logger;
    private readonly RequestQueue _requestQueue;
    private readonly IndependentRequests _independentRequests;
    /// <summary>
    /// Volatile because Dispose may set it on one thread while Submit reads it on another.
    /// </summary>
    private volatile bool _isDisposed;

    /// <param name="abort">How the default policy forces the connection down; otherwise the client is told directly.</param>
    public MetagameRequestHandler(
        IMetagameClient client,
        IMetagameRequestFactory factory,
        IPlatformThreading threading,
        IPlatformLogger logger,
        bool removeCanceledQueuedRequests,
        Action? abort = null
    )
    {
        _factory = factory;
        _logger = logger;
        QueueServerErrorHandler = new MetagameQueueServerErrorHandler(
            this,
            threading,
            logger,
            abortCallback: (_, _) => (abort ?? client.ForceDisconnect)()
        );
        _independentRequests = new IndependentRequests(client, logger);
        // The lambda reads the property at the moment of failure, so a replaced policy also judges
        // requests that were queued before the change.
        _requestQueue = new RequestQueue(
            client,
            logger,
            removeCanceledQueuedRequests,
            onFailed: (request, error) => QueueServerErrorHandler.HandleQueuedRequestFailed(request, error)
        );
    }

    public IMetagameQueueServerErrorHandler QueueServerErrorHandler { get; set; }

    public int Request<T>(
        string route,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure
    ) => Request(route, HandleErrors, parameters, success, failure);

    public int Request<T>(
        string route,
        QueuedRequestOptions options,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure
    ) => Submit(_factory.BuildRequest(route, parameters, success, failure, options)).Identifier;

    public IMetagameTaskRequestReadOnly<T> Request<T>(string route, Func<object?> parameters) =>
        Request<T>(route, HandleErrors, parameters);

    public IMetagameTaskRequestReadOnly<T> Request<T>(
        string route,
        QueuedRequestOptions options,
        Func<object?> parameters
    ) => Submit(_factory.BuildTaskRequest<T>(route, parameters, options));

    public IMetagameTaskRequestReadOnly<T> RequestOffQueue<T>(string route, Func<object?> parameters) =>
        Submit(_factory.BuildTaskRequest<T>(route, parameters));

    public int RequestOffQueue<T>(
        string route,
        Func<object?> parameters,
        Action<T>? success,
        Action<IMetagameError>? failure
    ) => Submit(_factory.BuildRequest(route, parameters, success, failure)).Identifier;

    public void CancelRequest(int identifier)
    {
        // The independent lane is asked first, and the queue only if the identifier is not found
        // there. Requests that have already left their lane end in the warning.
        if (_independentRequests.TryCancel(identifier) || _requestQueue.TryCancel(identifier))
            return;

        _logger.LogWarning(
            "MetagameRequestHandler attempted to cancel request with identifier '{0}' but it wasn't found.",
            args: [identifier]
        );
    }

    public void ResumeRequests()
    {
        _requestQueue.TriggerNext();
        _independentRequests.Resume();
    }

    public void FinishQueuedRequest(IMetagameQueueRequest request) => _requestQueue.Finish(request);

    /// <summary>
    /// If the head of three requests fails critically, the default policy comes here: the head's
    /// caller still gets its own error, since that outcome was claimed first, and the other two get
    /// the one from Abandon. Independent requests are untouched.
    /// </summary>
    public void ResetQueue() => Abandon(_requestQueue.TakeAll());

    public void ClearAllRequests() => Abandon([.. _requestQueue.TakeAll(), .. _independentRequests.TakeAll()]);

    public void Dispose()
    {
        // The flag must be set before clearing. In the reverse order, a request submitted between
        // the two steps could see no disposal and stay in its lane unanswered.
        _isDisposed = true;
        ClearAllRequests();
    }

    private static void Abandon(IEnumerable<IMetagameRequest> requests)
    {
        foreach (var request in requests)
            request.Abandon(MetagameError.Internal("The request was dropped before it was answered."));
    }

    private TRequest Submit<TRequest>(TRequest request)
        where TRequest : IMetagameRequest
    {
        // The type test decides the lane, so what the factory returns matters more than which
        // overload was called.
        if (request is IMetagameQueueRequest queued)
            _requestQueue.Add(queued);
        else
            _independentRequests.Start(request);

        // Looked at afterwards, so that a request cannot slip in behind a disposal on another thread.
        if (_isDisposed)
            ClearAllRequests();
        return request;
    }
}
