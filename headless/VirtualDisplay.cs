using System.Buffers.Binary;
using SkiaSharp;

namespace Corvane.Headless;

/// <summary>An X server of its own, on whatever display number is free.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly ChildProcess _server;
    private readonly ChildProcess? _windowManager;

    public VirtualDisplay(bool hasOpenGl = true, bool hasWindowManager = true)
    {
        string[] screen = ["-screen", "0", $"{Size.Width}x{Size.Height}x24", "-fbdir", _folder.Path, "-nocursor"];
        _server = new([
            "Xvfb",
            "-displayfd",
            "1",
            "-noreset",
            .. screen,
            hasOpenGl ? "+extension" : "-extension",
            "GLX",
        ]);
        Name = $":{_server.WaitForLine("")}";
        if (!hasWindowManager)
            return;
        _windowManager = new(["openbox", "--startup", "echo managing"], ("DISPLAY", Name), ("HOME", _folder.Path));
        _windowManager.WaitForLine("managing");
    }

    public static SKSizeI Size { get; } = new(1920, 1600);

    public string Name { get; }

    /// <summary>Runs xdotool, whose commands can be chained.</summary>
    public IReadOnlyList<string> Do(params IEnumerable<object> arguments) =>
        ChildProcess.Run(["xdotool", .. arguments.Select(argument => $"{argument}")], ("DISPLAY", Name));

    /// <summary>Reads the server's frame buffer, which it keeps as an XWD file.</summary>
    public SKBitmap Capture(SKRectI area)
    {
        using var file = File.OpenHandle(_folder["Xvfb_screen0"]);
        var header = new byte[80];
        RandomAccess.Read(file, header, 0);
        var (headerBytes, rowBytes, colourCount) = (Field(0), Field(12), Field(19));
        var corner = headerBytes + colourCount * 12 + area.Top * rowBytes + area.Left * 4;

        var picture = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        var copy = picture.GetPixelSpan();
        for (var y = 0; y < area.Height; y++)
            RandomAccess.Read(file, copy.Slice(y * picture.RowBytes, area.Width * 4), corner + y * rowBytes);
        for (var alpha = 3; alpha < copy.Length; alpha += 4)
            copy[alpha] = byte.MaxValue;
        return picture;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    public void Dispose()
    {
        _windowManager?.Dispose();

        // Asked rather than killed, the server removes its socket.
        _server.Signal("TERM");
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
