using Corvane.Engine;

namespace Vellmar.Platform.Metagame.Tasks;

/// <summary>A time-out for completion sources.</summary>
public static class TaskCompletionSourceExtensions
{
    /// <summary>Cancels the source after a real time, unless it has ended by then; -1 is never.</summary>
    public static TaskCompletionSource<T> WithTimeout<T>(this TaskCompletionSource<T> source, int timeoutMillis)
    {
        var timer = new CancellationTokenSource(TimeSpan.FromMilliseconds(timeoutMillis), Host.Current.Clock);
        timer.Token.Register(() => source.TrySetCanceled());
        source.Task.Then(timer.Dispose);
        return source;
    }
}
