/*
 * Drives the probe scene in a real window and checks what passes between the desktop and the
 * program: signals, clicks, resizing, minimising, keys, opened addresses and sound. Start launches
 * the probe and waits until its scene is drawn, so input is not sent too early. Tests then act
 * through the window and read the result from the probe's output, its picture or files in the home
 * folder. Each test gets its own display and home folder.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using SkiaSharp;

namespace Corvane.Tests.Window;

[SupportedOSPlatform("linux")]
public sealed class WindowTests : IDisposable
{
    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _home = new();

    public void Dispose()
    {
        _display.Dispose();
        _home.Dispose();
    }

    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    [InlineData(null)]
    public void A_signal_or_closing_the_window_saves_and_exits_cleanly(string? signal)
    {
        using var probe = Start();

        // Null stands for closing the window instead of sending a signal.
        if (signal is null)
            probe.Close();
        else
            probe.Signal(signal);

        Assert.Equal(0, probe.WaitForExit());
        // The probe sets this preference only while quitting, so finding it in the file shows that
        // the save came after the quit handlers.
        Assert.Contains("farewell", File.ReadAllText(_home["corvane/preferences.json"]));
    }

    [Fact]
    public void A_development_scene_leaves_no_data_behind()
    {
        using var probe = Start(["--scene", "scratch"]);
        // The rest of the line after "ready in " is the data folder the probe is using.
        var folder = probe.WaitForLine("ready in ")["ready in ".Length..];

        probe.Close();

        Assert.Equal(0, probe.WaitForExit());
        Assert.False(Directory.Exists(folder) || Directory.Exists(_home["corvane"]));
    }

    [Fact]
    public void Every_press_and_release_inside_one_frame_is_a_click()
    {
        // A window manager would swallow some of so quick a burst.
        using var bare = new VirtualDisplay(hasWindowManager: false);
        using var probe = Start(display: bare);

        // While the process is stopped its events pile up, so that one frame finds them all.
        probe.Signal("STOP");
        probe.Click(50, 50, times: 20);
        probe.Signal("CONT");

        probe.WaitUntil(() => Clicks(probe).Count == 20);
        // Each click line carries its frame number, so distinct lines count frames. Twenty clicks
        // spread over more than two frames would not have tested the burst.
        Assert.InRange(Clicks(probe).Distinct().Count(), 1, 2);
    }

    [Fact]
    public void After_a_resize_the_picture_is_sharp_and_laid_out_between_bars_and_a_click_lands_once()
    {
        using var probe = Start();

        // A 9:16 area 1440 high is 810 wide, which leaves 600 for two bars of 300.
        probe.Resize(1410, 1440);

        // The play area is now 810 wide from x = 300, and its red and blue halves meet at x = 705.
        probe.WaitForPicture(picture =>
            picture.Width == 1410
            && picture.GetPixel(298, 50).Green < 50
            && picture.GetPixel(302, 50) == SKColors.Lime
            && picture.GetPixel(1108, 1438) == SKColors.Lime
            && picture.GetPixel(704, 720).Red > 240
            && picture.GetPixel(705, 720).Blue > 240
        );
        // The corner button now spans 150 pixels from x = 300, so x = 440 lies inside it only if
        // input is scaled like the picture.
        probe.Click(440, 140);
        probe.WaitForLine("click");
        probe.Close();
        // Only after the exit can a second, late click line no longer appear.
        probe.WaitForExit();
        Assert.Single(Clicks(probe));
    }

    [Fact]
    public void Minimising_pauses_until_the_window_is_back()
    {
        using var probe = Start();

        probe.Minimise();
        probe.WaitForLine("paused");
        probe.Restore();
        probe.WaitForLine("resumed");
    }

    [Fact]
    public void Keys_the_clipboard_and_the_wheel_reach_the_controls()
    {
        using var probe = Start();

        probe.Click(490, 50);
        // Button 5 is the wheel turned down. Fully scrolled, the view shows units 300 to 700 of
        // the list, and the tested pixel falls at 680, in the black strip below 600.
        probe.Click(270, 900, button: 5, times: 10);
        probe.WaitForPicture(picture => picture.GetPixel(270, 950) == SKColors.Black);
        // BackSpace removes the b, and the clipboard holds "pasted", so "a" becomes "apasted".
        probe.PressKeys("a", "b", "BackSpace", "ctrl+v", "Return");

        Assert.Equal("typed apasted", probe.WaitForLine("typed"));
    }

    [Fact]
    public void An_address_reaches_the_opener_as_one_argument_that_no_shell_has_read()
    {
        const string Link = "https://example.invalid/a;b?c=$(d)&e";
        File.WriteAllText(_home["xdg-open"], $"#!/bin/sh\necho \"$# $1\" > '{_home["opened"]}'\n");
        File.SetUnixFileMode(_home["xdg-open"], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // The home folder leads the PATH, so this script is found before any installed opener.
        using var probe = Start(
            ["--link", Link],
            variables: ("PATH", $"{_home.Path}:{Environment.GetEnvironmentVariable("PATH")}")
        );

        probe.Click(50, 910);

        probe.WaitUntil(() => new FileInfo(_home["opened"]) is { Exists: true, Length: > 0 });
        Assert.Equal($"1 {Link}\n", File.ReadAllText(_home["opened"]));
    }

    [Fact]
    public void Forty_hits_reach_the_audio_device_without_clipping()
    {
        var recording = _home["played.raw"];
        using var probe = Start(variables: [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)]);

        probe.Click(490, 910);
        probe.WaitUntil(() => Played().SkipWhile(sample => sample == 0).Count() > 44_100);

        // The lower bound rules out near silence and the upper one stays well below full scale,
        // 1.0, where samples would clip.
        Assert.InRange(Played().Max(sample => Math.Abs(sample)), 0.2, 0.7);

        float[] Played() => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray();
    }

    private static List<string> Clicks(AppProcess probe) =>
        [.. probe.Output.Where(line => line.StartsWith("click", StringComparison.Ordinal))];

    private AppProcess Start(
        string[]? arguments = null,
        VirtualDisplay? display = null,
        params (string, string?)[] variables
    )
    {
        var probe = AppProcess.Probe(display ?? _display, _home, arguments, variables);
        // This point is in the red left half of the picture, so its colour proves that the scene
        // has been drawn.
        probe.WaitForPicture(picture => picture.GetPixel(200, 480) == SKColors.Red);
        return probe;
    }
}
