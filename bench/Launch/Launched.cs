using System.Diagnostics;
using Corvane.Tests.Window;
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
        WaitUntil(() => ready.IsOn(display));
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

    private static void WaitUntil(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(2))
        {
            if (clock.Elapsed > Patience)
                throw new TimeoutException("The window never showed what it should.");
        }
    }
}
