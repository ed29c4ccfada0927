using System.Diagnostics;
using System.Runtime.CompilerServices;
using Corvane.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Corvane.Headless;

/// <summary>
/// The real host without a window, stepped by hand: its owner holds time, zone and seed. Create it on a thread that
/// steps it synchronously, such as a test's, which becomes the main thread. Disposing it quits, and throws if an
/// unexpected error was logged.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    /// <summary>A request on loopback takes less time than the shortest sleep.</summary>
    private const int SpinsBeforeSleeping = 2000;

    /// <summary>How long real threads and sockets may take before the run is taken to hang.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder? _ownFolder;
    private bool _isDisposed;

    public HeadlessHost(HeadlessHostOptions? options = null)
    {
        options ??= new HeadlessHostOptions();
        _ownFolder = options.DataFolder is null ? new TempFolder() : null;
        Clock = new FakeTimeProvider(options.Now);
        Clock.SetLocalTimeZone(options.Zone);

        // An owner whose constructor threw leaves its host behind; that must not fail every later host too.
        Host.CurrentOrNone?.Dispose();
        Host = new Host(
            new HostOptions
            {
                DataFolder = options.DataFolder ?? _ownFolder!.Path,
                ContentFolder = Repository.Content,
                Application = options.Application,
                Settings = Settings.From(options.Settings),
                Clock = Clock,
                Disk = options.Disk,
                Seed = options.Seed,
                LaunchLink = options.LaunchLink,
                ConsoleSink = Console.Record,
            }
        );
        Host.Seams.Plug<IClipboard>(System);
        Host.Seams.Plug<IAddressOpener>(System);
    }

    public Host Host { get; }

    /// <summary>The device's clock. It moves with the frames; <c>AdjustTime</c> sets it to any date.</summary>
    public FakeTimeProvider Clock { get; }
    public ConsoleRecorder Console { get; } = new();
    public FakeSystem System { get; } = new();

    public void Step(double seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Host.RunFrame(seconds);
    }

    /// <summary>Runs frames for some unscaled seconds, without waiting for requests or other threads.</summary>
    public void Advance(double seconds)
    {
        for (var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6); frames > 0; frames--)
            Step();
    }

    /// <summary>Delivers every request and offloaded job under way, and those they start. No time passes.</summary>
    public void Settle()
    {
        if (IsBusy())
            Spin(() => !IsBusy(), Host.MainThread.RunQueuedWork, "background work to finish");

        bool IsBusy() => Host.MainThread.AwaitedWork > 0 || Host.MainThread.HasQueuedWork;
    }

    /// <summary>Runs frames until something holds. Requests take no game time: each frame is settled first.</summary>
    public void RunUntil(
        Func<bool> condition,
        double withinSeconds = 300,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var elapsed = 0.0; ; elapsed += FrameSeconds)
        {
            Settle();
            if (condition())
                return;
            if (elapsed > withinSeconds)
                throw Stuck($"{what} within {withinSeconds} s of game time");
            Step();
        }
    }

    /// <summary>Runs frames as <see cref="RunUntil"/> does until a task has ended, and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames of no length until other threads or sockets, which the host cannot see, make something hold.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Spin(condition, () => Step(0), what);

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (_isDisposed)
            return;
        _isDisposed = true;

        Host.Dispose();
        OnStopped();
        _ownFolder?.Dispose();
        if (Console.UnexpectedErrors is [_, ..] errors)
            throw new InvalidOperationException(
                $"Unexpected errors on the console:\n{string.Join('\n', errors.Take(10))}"
            );
    }

    /// <summary>The host has quit; release whatever stood around it.</summary>
    protected virtual void OnStopped() { }

    private void Spin(Func<bool> condition, Action work, string what)
    {
        var start = Stopwatch.GetTimestamp();
        for (var spinner = new SpinWait(); !condition(); spinner.SpinOnce(SpinsBeforeSleeping))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
                throw Stuck(what);
            work();
        }
    }

    private TimeoutException Stuck(string what) =>
        new($"Waited in vain for {what}. The console ends:\n{string.Join('\n', Console.Lines.TakeLast(10))}");
}
