using Quenza;

namespace Vellmar.Platform.Metagame;

/// <summary>The lane on which one request at a time is under way. Requests and the policy run under no lock.</summary>
internal sealed class RequestQueue(
    IMetagameClient client,
    IPlatformLogger logger,
    bool removeCanceledQueuedRequests,
    Action<IMetagameQueueRequest, IMetagameError> onFailed
)
{
    private readonly Lock _gate = new();
    private readonly Queue<IMetagameQueueRequest> _requests = new();

    /// <summary>The request last sent, until its answer comes.</summary>
    private IMetagameQueueRequest? _awaited;
    private bool _isTriggered;
    private bool _isSending;

    private IMetagameQueueRequest? Head => _requests.TryPeek(out var head) ? head : null;

    public void Add(IMetagameQueueRequest request)
    {
        int size;
        lock (_gate)
        {
            _requests.Enqueue(request);
            size = _requests.Count;
        }
        logger.LogDebug(
            "<MetagameRequestHandler> Add new request on route {0}. Queue size: {1}.",
            args: [request.Route, size]
        );
        if (size == 1 && client.IsConnected())
            TriggerNext();
    }

    /// <summary>Sends the head. A loop does the sending: a client may answer at once, and the queue may be long.</summary>
    public void TriggerNext()
    {
        lock (_gate)
        {
            _isTriggered = true;
            if (_isSending)
                return;
            _isSending = true;
        }

        while (NextToSend() is { } request)
        {
            logger.LogDebug("<MetagameRequestHandler> Triggered new request.");
            logger.LogDebug("<MetagameRequestHandler> Requesting {0}", args: [request]);
            request.Execute(client, error => Complete(request, error));
        }
    }

    public void Finish(IMetagameQueueRequest request)
    {
        bool isQueued;
        lock (_gate)
            isQueued = _requests.Contains(request);

        if (TakeOffHead(request) is { } size)
        {
            logger.LogDebug(
                "<MetagameRequestHandler> Finished queued request response {0}. Clean corresponding request. Queue size: {1}.",
                args: [request, size]
            );
            TriggerNext();
        }
        else if (isQueued)
        {
            logger.LogWarning(
                "<MetagameRequestHandler> {0} is not in the head of the queue and cannot be finished.",
                args: [request]
            );
        }
        else
        {
            logger.LogDebug(
                "<MetagameRequestHandler> FinishQueuedRequest called for a non-existent request {0}.",
                args: [request]
            );
        }
    }

    public bool TryCancel(int identifier)
    {
        IMetagameQueueRequest? request;
        lock (_gate)
            request = _requests.FirstOrDefault(queued => queued.Identifier == identifier);
        if (request is null)
            return false;

        request.Cancel();
        logger.LogDebug("<MetagameRequestHandler> Canceled queued request: {0}.", args: [request]);
        if (removeCanceledQueuedRequests && TakeOffHead(request) is { } size)
        {
            logger.LogDebug(
                "<MetagameRequestHandler> Removed canceled request from the queue: {0}. Queue size: {1}.",
                args: [request, size]
            );
            TriggerNext();
        }
        return true;
    }

    public IMetagameQueueRequest[] TakeAll()
    {
        lock (_gate)
        {
            var all = _requests.ToArray();
            _requests.Clear();
            return all;
        }
    }

    private IMetagameQueueRequest? NextToSend()
    {
        lock (_gate)
        {
            // The id goes into the text: a field would stay on the shared logger for good.
            while (removeCanceledQueuedRequests && Head is { IsCancelled: true })
                logger.LogDebug(
                    "<MetagameRequestHandler> Removing cancelled request. requestId={0}",
                    args: [_requests.Dequeue().Identifier]
                );

            _isSending = _isTriggered && Head is not null && Head != _awaited;
            _isTriggered = false;
            return _isSending ? _awaited = Head : null;
        }
    }

    private void Complete(IMetagameQueueRequest request, IMetagameError? error)
    {
        // The late failure of a request that has left the queue says nothing about those in it now.
        bool goesToPolicy;
        lock (_gate)
        {
            goesToPolicy = error is not null && Head == request;
            if (goesToPolicy)
                _awaited = null;
        }

        Callbacks.Guard(goesToPolicy ? () => onFailed(request, error!) : () => Finish(request));
    }

    /// <returns>The queue's new size; none when the request is not its head.</returns>
    private int? TakeOffHead(IMetagameQueueRequest request)
    {
        lock (_gate)
        {
            if (Head != request)
                return null;
            _requests.Dequeue();
            return _requests.Count;
        }
    }
}
