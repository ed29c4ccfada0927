/*
 * Tracks requests that do not wait for one another, from Start until they complete or are taken
 * away. Start registers a request and sends it if the client is connected; otherwise it waits for
 * Resume. Both go through SendOnce, which lets a request out a single time, and its completion
 * leads to Finish. The lock covers only the two collections, while requests are executed and
 * cancelled outside it.
 */
namespace Vellmar.Platform.Metagame;

/// <summary>The lane on which any number of requests are under way. Each is sent once, and no policy applies.</summary>
internal sealed class IndependentRequests(IMetagameClient client, IPlatformLogger logger)
{
    private readonly Lock _gate = new();
    /// <summary>
    /// Insertion order is kept, so Resume and TakeAll go through the requests in the order they
    /// were started.
    /// </summary>
    private readonly OrderedDictionary<int, IMetagameRequest> _requests = [];
    private readonly HashSet<IMetagameRequest> _unsent = [];

    public void Start(IMetagameRequest request)
    {
        int size;
        lock (_gate)
        {
            _requests[request.Identifier] = request;
            _unsent.Add(request);
            size = _requests.Count;
        }
        logger.LogDebug("<MetagameRequestHandler> Start new request {0}. List size: {1}.", args: [request, size]);
        if (client.IsConnected())
            SendOnce(request);
    }

    public void Resume()
    {
        IMetagameRequest[] all;
        // A copy is needed because a client may answer at once, and Finish would then change the
        // dictionary during the loop.
        lock (_gate)
            all = [.. _requests.Values];
        foreach (var request in all)
            SendOnce(request);
    }

    public bool TryCancel(int identifier)
    {
        IMetagameRequest? request;
        lock (_gate)
            request = _requests.GetValueOrDefault(identifier);
        if (request is null)
            return false;

        logger.LogDebug("<MetagameRequestHandler> canceled independent request: {0}.", args: [request]);
        // The request stays registered: one already sent leaves when it completes, and one still
        // unsent goes out at the next Resume.
        request.Cancel();
        return true;
    }

    public IMetagameRequest[] TakeAll()
    {
        lock (_gate)
        {
            IMetagameRequest[] all = [.. _requests.Values];
            _requests.Clear();
            // Clearing this set as well stops a Resume that already holds its copy from sending
            // requests taken here.
            _unsent.Clear();
            return all;
        }
    }

    private void SendOnce(IMetagameRequest request)
    {
        lock (_gate)
        {
            // Removal is the claim: if Start and Resume race for one request, only the first gets
            // true and sends it.
            if (!_unsent.Remove(request))
                return;
        }
        logger.LogDebug("<MetagameRequestHandler> Requesting {0}", args: [request]);
        request.Execute(client, error => Finish(request, error));
    }

    private void Finish(IMetagameRequest request, IMetagameError? error)
    {
        if (error is not null)
        {
            var metadata = string.Join(", ", error.Metadata?.AsEnumerable() ?? []);
            logger.LogWarning(
                "<MetagameRequestHandler> Request {0} failed. Error code: {1}, message: {2}. Response:\n{3}\n",
                args: [request, error.Code, error.Message, metadata]
            );
        }

        int size;
        lock (_gate)
        {
            // This does nothing for a late answer to a request that TakeAll has already removed.
            _requests.Remove(request.Identifier);
            size = _requests.Count;
        }
        logger.LogDebug(
            "<MetagameRequestHandler> Received independent request response {0}. Clean corresponding request. List size: {1}.",
            args: [request, size]
        );
    }
}
