using Vellmar.Platform.Metagame;

namespace Vellmar.Platform;

/// <summary>Puts a game's policy in the queue's service. The game cannot reach the queue, so this moves it on.</summary>
internal sealed class MetagameConnectionQueueServerErrorHandlerWrapper(
    IMetagameConnectionQueueServerErrorHandler handler,
    IMetagameClientQueueWriteAccess queue
) : IMetagameQueueServerErrorHandler
{
    public void HandleQueuedRequestFailed(IMetagameQueueRequest request, IMetagameError error)
    {
        try
        {
            handler.HandleQueuedRequestFailure(
                new QueuedRequestMetadata(request.Identifier, request.Route, request.Options),
                new MetagameServerError(error)
            );
        }
        finally
        {
            queue.FinishQueuedRequest(request);
        }
    }
}
