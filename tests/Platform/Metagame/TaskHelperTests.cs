/*
 * Checks the helpers that turn a finished task into a callback on the main thread, and those that
 * put a time limit on a task. A HeadlessHost supplies the main thread and the clock: Settle lets
 * pending callbacks run, and Step moves time forward.
 */
using Vellmar.Platform.Metagame.Tasks;
using Vellmar.Platform.Threading;

namespace Corvane.Tests.Platform.Metagame;

public sealed class TaskHelperTests
{
    [Fact]
    public void Tasks_reach_the_matching_callback_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        var threading = new PlatformThreading();
        var heard = new List<string>();
        var broken = Task.FromException<string?>(new FormatException("the task broke"));

        // In a pair the second item is the error: null leads to the value callback, anything else
        // to the error callback. The typed lambda parameter helps select the overload.
        Task.FromResult((1, (string?)null)).ToCallbacks(threading, (int value) => Hear($"pair {value}"), Hear);
        Task.FromResult((1, (string?)"pair error")).ToCallbacks(threading, (int _) => Hear("wrong"), Hear);
        // With this overload the string result is itself the error, so null means success.
        Task.FromResult<string?>(null).ToCallbacks<string>(threading, () => Hear("no error"), Hear);
        Task.FromResult("value").ToCallbacks<string>(threading, Hear);
        Task.CompletedTask.ToCallbacks(threading, () => Hear("plain"), () => Hear("wrong"));
        broken.ToCallbacks(threading, () => Hear("wrong"), () => Hear("plain fault"));
        // Neither callback hears this fault, because an exception is not an error result. The line
        // therefore adds nothing to the list expected below.
        broken.ToCallbacks<string>(threading, () => Hear("wrong"), Hear);
        // A cancelled task is handed to its callback as a faulted one.
        Task.FromCanceled(new(true)).ToCallbacks(threading, finished => Hear($"cancelled is {finished.Status}"));
        // Declared as plain Task to select the overload without a result, which must pass on the
        // very same instance.
        Task own = Task.FromResult("own");
        own.ToCallbacks(threading, finished => Hear(finished == own ? "the task itself" : "wrong"));
        new TaskDispatcher(threading).Dispatch(
            () => Task.FromResult(host.Host.MainThread.IsCurrent),
            (bool onMain) => Hear($"started on main: {onMain}")
        );
        host.Settle();

        // Sorted before comparing, so the order in which callbacks arrive does not matter.
        Assert.Equal(
            "cancelled is Faulted|no error|pair 1|pair error|plain|plain fault|started on main: False|the task itself|value",
            string.Join('|', heard.Order(StringComparer.Ordinal))
        );
        host.Console.ExpectError("the task broke");

        // A callback on the wrong thread records a text that is missing from the expected list, so
        // each call also checks its thread.
        void Hear(string what) => heard.Add(host.Host.MainThread.IsCurrent ? what : "off the main thread");
    }

    [Theory]
    [InlineData("nothing", TaskStatus.Canceled)]
    [InlineData("result", TaskStatus.RanToCompletion)]
    [InlineData("fault", TaskStatus.Faulted)]
    [InlineData("cancellation", TaskStatus.Canceled)]
    public void A_bounded_task_ends_with_whatever_comes_first(string ending, TaskStatus status)
    {
        using var host = new HeadlessHost();
        var source = new TaskCompletionSource<int>();
        // The limit is in milliseconds and the host steps in seconds: both tasks are open at 0.049
        // and, if nothing else happens, cancelled at 0.051. A timeout thus has the same status as
        // a real cancellation.
        Task[] bounded = [source.Task.WithTimeout(50), ((Task)source.Task).WithTimeout(50)];
        host.Step(0.049);
        Assert.DoesNotContain(bounded, task => task.IsCompleted);

        if (ending == "result")
            source.SetResult(1);
        else if (ending == "fault")
            source.SetException(new FormatException());
        else if (ending == "cancellation")
            source.SetCanceled();
        else
            host.Step(0.002);

        Assert.All(bounded, task => Assert.Equal(status, task.Status));
    }
}
