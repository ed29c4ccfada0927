using System.Diagnostics;
using Corvane.Engine;
using static SDL.SDL3;

namespace Corvane.Desktop;

/// <summary>Events, a frame, a picture and a rest, until somebody asks to quit.</summary>
internal sealed class FrameLoop(Host host, Window window, WindowSurface surface, QuitRequest quit)
{
    private const int MinimisedFrameRate = 20;

    /// <summary>How long the last picture stays up while new art is baked, so a screen arrives whole.</summary>
    private const double LongestHoldSeconds = 0.25;
    private const double LongestFirstHoldSeconds = 2;

    private readonly WindowEvents _events = new(host, window, surface, quit);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _nextFrameAt;
    private double _holdUntil = LongestFirstHoldSeconds;

    private double Now => _clock.Elapsed.TotalSeconds;

    public void Run()
    {
        for (var last = Now; !quit.IsMade; Rest())
        {
            _events.Pump();
            surface.FitWindow();
            window.KeepsDisplayAwake = host.Display.KeepAwake && !host.IsPaused;

            var now = Now;
            host.RunFrame(now - last);
            last = now;
            if (!host.IsPaused)
                Show();
        }
    }

    private void Show()
    {
        surface.Draw();
        var isComplete = Stage.Current.IsFrameComplete;
        if (isComplete)
            _holdUntil = Now + LongestHoldSeconds;
        if (isComplete || Now > _holdUntil)
            window.Present();
    }

    /// <summary>The display's own refresh cannot set the pace: it may be faster, or not wait at all.</summary>
    private void Rest()
    {
        var rate = host.IsPaused ? MinimisedFrameRate : host.Display.TargetFrameRate;
        var now = Now;
        _nextFrameAt = Math.Max(_nextFrameAt + (rate > 0 ? 1.0 / rate : 0), now);
        SDL_DelayNS((ulong)((_nextFrameAt - now) * 1e9));
    }
}
