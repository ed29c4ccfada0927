/*
 * Starts an Xvfb server, and by default a window manager on it, so that a test can drive a real
 * window without a physical screen. Do sends input through xdotool and Capture copies pixels out
 * of the server's frame buffer file. Both rely on the constructor having waited until the server
 * reported its display number.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Corvane.Tests.Window;

/// <summary>An X server of the test's own, on whatever display number is free.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private readonly ChildProcess? _windowManager;

    public VirtualDisplay(bool hasOpenGl = true, bool hasWindowManager = true)
    {
        string[] screen = ["-screen", "0", "1920x1600x24", "-fbdir", _folder.Path, "-nocursor"];
        _server = new([
            "Xvfb",
            "-displayfd",
            "1",
            "-noreset",
            .. screen,
            hasOpenGl ? "+extension" : "-extension",
            "GLX",
        ]);
        // With -displayfd 1 the server picks a free number and prints it once it is ready, so a
        // line "99" becomes ":99".
        Name = $":{_server.WaitForLine("")}";
        if (!hasWindowManager)
            return;
        // Openbox runs the startup command when it is up, so the echoed word marks the moment from
        // which windows are managed.
        _windowManager = new(["openbox", "--startup", "echo managing"], ("DISPLAY", Name), ("HOME", _folder.Path));
        _windowManager.WaitForLine("managing");
    }

    public string Name { get; }

    /// <summary>Runs xdotool, whose commands can be chained.</summary>
    public IReadOnlyList<string> Do(params IEnumerable<object> arguments) =>
        ChildProcess.Run(["xdotool", .. arguments.Select(argument => $"{argument}")], ("DISPLAY", Name));

    /// <summary>Reads the server's frame buffer, which it keeps as an XWD file.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        var file = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        // XWD headers are big-endian 32-bit fields; these are the header's size, the bytes per row
        // and the number of colour entries, which take 12 bytes each and precede the pixels.
        var (headerBytes, rowBytes, colourCount) = (Field(0), Field(12), Field(19));
        var pixels = file.AsSpan(headerBytes + colourCount * 12);

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var copy = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
            pixels
                .Slice((area.Top + y) * rowBytes + area.Left * 4, area.Width * 4)
                .CopyTo(copy[(y * picture.RowBytes)..]);
        // At depth 24 the fourth byte of a pixel carries no colour, so it is set to 255 to match
        // the opaque bitmap.
        for (var alpha = 3; alpha < copy.Length; alpha += 4)
            copy[alpha] = byte.MaxValue;
        return picture;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(index * 4));
    }

    public void Dispose()
    {
        // The window manager is a client of the server and so goes first.
        _windowManager?.Dispose();

        // Asked rather than killed, the server removes its socket.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
