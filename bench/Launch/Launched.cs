using System.Diagnostics;
using Corvane.Headless;
using SkiaSharp;

namespace Corvane.Bench.Launch;

/// <summary>A published program, started and watched from outside until its window shows what it should.</summary>
internal sealed class Launched : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly VirtualDisplay _display;
    private readonly ChildProcess _process;

    public Launched(VirtualDisplay display, string[] command, Screenful ready)
    {
        _display = display;
        WaitUntil(() => !ready.IsOn(display));

        var start = Stopwatch.GetTimestamp();
        _process = new ChildProcess(
            command,
            ("DISPLAY", display.Name),
            ("WAYLAND_DISPLAY", null),
            ("DBUS_SESSION_BUS_ADDRESS", "disabled:"),
            ("SDL_AUDIO_DRIVER", "dummy")
        );
        WaitUntil(() => ready.IsOn(display), display);
        Milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>From the launch until the picture was on the screen.</summary>
    public double Milliseconds { get; }

    /// <summary>The most that has been resident so far, shared libraries included.</summary>
    public double PeakMegabytes
    {
        get
        {
            using var process = Process.GetProcessById(_process.Id);
            return Figure.Megabytes(process.PeakWorkingSet64);
        }
    }

    /// <param name="point">In the window's pixels.</param>
    public void Click(SKPointI point) =>
        _display.Do("mousemove", Screenful.Window.Left + point.X, Screenful.Window.Top + point.Y, "click", 1);

    public void WaitForLine(string text) => _process.WaitForLine(text);

    public void Dispose()
    {
        _process.Dispose();
        if (_process.Errors is [_, ..] errors)
            throw new InvalidOperationException($"The program complained:\n{string.Join('\n', errors)}");
    }

    /// <param name="display">Given, its picture is kept beside the benchmark when the wait is in vain.</param>
    private static void WaitUntil(Func<bool> condition, VirtualDisplay? display = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (clock.Elapsed <= Patience)
                continue;
            var kept = display is null ? "" : $" It showed {Keep(display)} instead.";
            throw new TimeoutException("The window never showed what it should." + kept);
        }
    }

    private static string Keep(VirtualDisplay display)
    {
        var path = Path.Combine(Repository.Root, "artifacts", "bench", "shown.png");
        using var shown = display.Capture(Screenful.Window);
        using var file = File.Create(path);
        shown.Encode(file, SKEncodedImageFormat.Png, 100);
        return path;
    }
}
