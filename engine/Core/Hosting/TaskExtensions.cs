namespace Corvane.Engine;

public static class TaskExtensions
{
    /// <summary>Lets a task run unawaited. A failure goes to the console; a cancellation is silent.</summary>
    public static async void Forget(this Task task)
    {
        var console = Host.CurrentOrNone?.Console;
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            console?.Exception(error);
        }
    }
}
