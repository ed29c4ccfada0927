using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.Engine;

namespace Vellmar.Platform.Metagame;

/// <summary>
/// The default policy. A failure that asks to be handled aborts the connection: a critical one empties the queue
/// first, any other holds it, failed head included, until the connection is made again.
/// </summary>
internal sealed partial class MetagameQueueServerErrorHandler(
    IMetagameClientQueueWriteAccess queue,
    IPlatformThreading threading,
    IPlatformLogger logger,
    Action<IMetagameQueueRequest, IMetagameError> abortCallback
) : IMetagameQueueServerErrorHandler
{
    private const int FirstErrorStatus = 400;

    [GeneratedRegex("[0-9]{3}$")]
    private static partial Regex TrailingStatus { get; }

    public static bool IsCriticalError(IMetagameError error) =>
        TrailingStatus.Match(error.Code ?? "") is not { Success: true } status
        || int.Parse(status.ValueSpan, CultureInfo.InvariantCulture) >= FirstErrorStatus
        || !string.IsNullOrEmpty(error.Message);

    public void HandleQueuedRequestFailed(IMetagameQueueRequest request, IMetagameError error)
    {
        if (!request.ShouldHandleError)
        {
            queue.FinishQueuedRequest(request);
            return;
        }

        if (IsCriticalError(error))
        {
            logger.LogWarning(
                "<MetagameRequestHandler> Invalid queued request {0} in context. Invoking abort callback.",
                args: [request]
            );
            queue.ResetQueue();
        }
        threading.Dispatch(() => abortCallback(request, error)).Forget();
    }
}
