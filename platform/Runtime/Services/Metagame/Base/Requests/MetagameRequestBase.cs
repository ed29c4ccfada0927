using Corvane.Engine;

namespace Vellmar.Platform.Metagame;

/// <summary>What the callback form and the awaitable form share: the order of an outcome, and its delivery once.</summary>
internal abstract class MetagameRequestBase(
    IPlatformThreading threading,
    int identifier,
    string route,
    Func<object?> parameters
) : IMetagameRequest
{
    private bool _isAnswered;

    public int Identifier => identifier;
    public string Route => route;
    public Func<object?> Parameters => parameters;
    public abstract bool IsCancelled { get; }

    public abstract void Cancel();

    public abstract void Execute(IMetagameClient client, Action<IMetagameError?> completion);

    public void Abandon(IMetagameError error) => Conclude(null, error, () => Fail(error));

    public override string ToString() => $"{Route} (#{Identifier})";

    /// <summary>Hands the caller an error; runs on the main thread.</summary>
    protected abstract void Fail(IMetagameError error);

    protected void Conclude(Action<IMetagameError?>? completion, IMetagameError? error, Action answerCaller)
    {
        // Claimed first, so that a head whose failure resets the queue keeps its own error.
        var isFirstOutcome = !Interlocked.Exchange(ref _isAnswered, true);
        try
        {
            completion?.Invoke(error);
        }
        finally
        {
            if (isFirstOutcome)
                threading.Dispatch(answerCaller).Forget();
        }
    }
}
