/*
 * Sends a request and reports its outcome through two optional callbacks, while the base class
 * sees to it that the caller hears only once. Cancelling does not stop the sending: it swaps the
 * callbacks for ones that only log. The queued variant adds options that tell the error policy
 * whether a failure concerns it.
 */
namespace Vellmar.Platform.Metagame;

/// <summary>A request in the callback form.</summary>
internal class MetagameRequest<T>(
    IPlatformThreading threading,
    IPlatformLogger logger,
    int identifier,
    string route,
    Func<object?> parameters,
    Action<T>? success,
    Action<IMetagameError>? failure
) : MetagameRequestBase(threading, identifier, route, parameters)
{
    private volatile bool _isCancelled;

    public Action<T>? SuccessCallback { get; set; } = success;
    public Action<IMetagameError>? FailureCallback { get; set; } = failure;
    public override bool IsCancelled => _isCancelled;

    public override void Cancel()
    {
        _isCancelled = true;
        SuccessCallback = _ => logger.LogDebug("Ignored canceled response.");
        FailureCallback = _ => logger.LogDebug("Ignored canceled error.");
    }

    public override void Execute(IMetagameClient client, Action<IMetagameError?> completion)
    {
        try
        {
            // Parameters are evaluated at each sending, so a request that waited carries the
            // values of that moment. The callbacks are read only when the answer is delivered, so
            // a cancellation before then still silences it.
            client.Request<T>(
                Route,
                Parameters(),
                response => Conclude(completion, null, () => SuccessCallback?.Invoke(response)),
                error => Conclude(completion, error, () => Fail(error))
            );
        }
        catch (Exception fault)
        {
            // Without an error in the completion, a queue simply moves on to its next request,
            // while the caller still gets the exception's message.
            Conclude(completion, null, () => Fail(MetagameError.Internal(fault.Message)));
        }
    }

    protected override void Fail(IMetagameError error) => FailureCallback?.Invoke(error);
}

internal sealed class MetagameQueueRequest<T>(
    IPlatformThreading threading,
    IPlatformLogger logger,
    int identifier,
    string route,
    Func<object?> parameters,
    QueuedRequestOptions options,
    Action<T>? success,
    Action<IMetagameError>? failure
) : MetagameRequest<T>(threading, logger, identifier, route, parameters, success, failure), IMetagameQueueRequest
{
    public QueuedRequestOptions Options { get; private set; } = options;

    public override void Cancel()
    {
        base.Cancel();
        // Default options turn error handling off, so under the default policy a cancelled request
        // that fails is just finished and the connection stays up.
        Options = default;
    }
}
