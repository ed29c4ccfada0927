namespace Vellmar.Platform.Metagame;

/// <summary>How a queued request is treated.</summary>
/// <param name="ShouldHandleError">A failure stops the queue, where otherwise the next request would follow.</param>
public record struct QueuedRequestOptions(bool ShouldHandleError);

/// <summary>Names a queued request, to cancel it or to recognise its failure.</summary>
public record struct QueuedRequestMetadata(int Identifier, string Route, QueuedRequestOptions Options);

/// <summary>A game's policy for failed queued requests. It hears of every failure; the queue then goes on.</summary>
public interface IMetagameConnectionQueueServerErrorHandler
{
    void HandleQueuedRequestFailure(QueuedRequestMetadata requestMetadata, MetagameServerError error);
}
