/*
 * Checks where and when dispatched work runs. Most tests build the threading service over a
 * headless host whose frames and clock they move themselves, so a task's state can be asserted
 * before and after a step. The last test takes the service from a started platform instead and
 * plugs in a runtime that records attach and detach calls.
 */
using Vellmar.Platform;
using Vellmar.Platform.Threading;
using Vellmar.Platform.Utilities.Android;

namespace Corvane.Tests.Platform.Foundation;

public sealed class ThreadingTests
{
    [Fact]
    public void Main_thread_work_runs_at_once_there_and_with_the_next_frame_from_elsewhere()
    {
        using var host = new HeadlessHost();
        var threading = new PlatformThreading();

        var inline = threading.Dispatch(() => 1);
        var queued = OnAnotherThread(() => threading.Dispatch(() => host.Host.MainThread.IsCurrent));
        var delayed = OnAnotherThread(() => threading.DispatchAfter(0, () => host.Host.MainThread.IsCurrent));

        // Only the call made on the main thread has finished here; even a delay of 0 from
        // elsewhere waits for the next frame.
        Assert.Equal((true, false, false), (inline.IsCompletedSuccessfully, queued.IsCompleted, delayed.IsCompleted));
        host.Step();
        Assert.True(queued.IsCompleted && queued.Result);
        Assert.True(delayed.IsCompleted && delayed.Result);
    }

    [Fact]
    public void A_delay_runs_in_scaled_time_and_can_be_cancelled()
    {
        using var host = new HeadlessHost();
        using var cancellation = new CancellationTokenSource();
        var threading = new PlatformThreading();
        var ran = new List<string>();
        // At half speed, 1000 ms of scaled time take 2 s of the host's: after 1.9 s only 950 ms
        // have passed, and after 2.1 s 1050 ms.
        host.Host.Time.Scale = 0.5f;

        threading.DispatchAfter(1000, () => ran.Add("kept"));
        var cancelled = threading.DispatchAfter(1000, () => ran.Add("cancelled"), null, cancellation.Token);
        host.Advance(1.9);
        Assert.Empty(ran);
        cancellation.Cancel();
        host.Advance(0.2);

        Assert.Equal(["kept"], ran);
        Assert.True(cancelled.IsCanceled);
    }

    [Fact]
    public void Failures_fault_the_task_and_are_never_thrown()
    {
        using var host = new HeadlessHost();
        var threading = new PlatformThreading();

        var failed = threading.Dispatch(() => throw new IOException());
        // The cast gives a thread type that the service rejects, and that too arrives through the
        // task, not as a throw from Dispatch.
        var misdirected = threading.Dispatch(() => 1, new DispatchOptions((ThreadType)2, false));

        Assert.Throws<IOException>(() => host.Await(failed));
        Assert.Equal("ThreadType", Assert.Throws<ArgumentOutOfRangeException>(() => host.Await(misdirected)).ParamName);
    }

    [Fact]
    public void Only_background_work_is_attached_to_the_native_runtime_and_it_is_detached_even_when_it_fails()
    {
        using var fixture = new PlatformFixture();
        var threading = fixture.Start().Threading;
        var runtime = new RecordingRuntime();
        fixture.Host.Seams.Plug<IAndroidRuntime>(runtime);

        threading.Dispatch(() => runtime.Calls.Add("main"), new DispatchOptions(ThreadType.Main, true));
        var background = threading.Dispatch(
            () =>
            {
                runtime.Calls.Add(fixture.Host.MainThread.IsCurrent ? "main" : "pool");
                throw new IOException();
            },
            new DispatchOptions(ThreadType.Background, true)
        );

        // Awaiting first makes sure that the background work is over before the calls are read.
        // The main-thread work asked for attachment too, yet it only brought a warning.
        Assert.Throws<IOException>(() => fixture.Await(background));
        Assert.Equal(["main", "attach", "pool", "detach"], runtime.Calls);
        Assert.Single(
            fixture.Console.Warnings,
            line => line.StartsWith("A function dispatched to the main thread", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Join makes sure that the dispatch has been made, and its task stored, before this returns;
    /// the task itself may still be pending.
    /// </summary>
    private static Task<bool> OnAnotherThread(Func<Task<bool>> start)
    {
        Task<bool>? started = null;
        var thread = new Thread(() => started = start());
        thread.Start();
        thread.Join();
        return started!;
    }

    private sealed class RecordingRuntime : IAndroidRuntime
    {
        public List<string> Calls { get; } = [];
        public object CurrentActivity => this;

        public void AttachCurrentThread() => Calls.Add("attach");

        public void DetachCurrentThread() => Calls.Add("detach");
    }
}
