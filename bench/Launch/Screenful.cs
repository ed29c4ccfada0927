using Corvane.Headless;
using SkiaSharp;

namespace Corvane.Bench.Launch;

/// <summary>
/// What a window should come to show. One column of pixels is compared, so that looking costs next to nothing, and
/// only where the controls are: the props of the scenery fall elsewhere at each start.
/// </summary>
internal sealed class Screenful(SKColor[] column)
{
    /// <summary>Left of the middle, where the lettering of the buttons would be.</summary>
    private const int ColumnX = 180;

    /// <summary>Some of the picture moves, and OpenGL rounds in its own way.</summary>
    private const double LeastShare = 0.85;
    private const int Tolerance = 12;

    /// <summary>Without a window manager, a window opens in the middle of the display.</summary>
    public static SKRectI Window { get; } =
        SKRectI.Create((VirtualDisplay.Size.Width - 540) / 2, (VirtualDisplay.Size.Height - 960) / 2, 540, 960);

    /// <summary>The header, and the start button with the bottom bar beneath it.</summary>
    private static readonly int[] Rows = [.. Enumerable.Range(0, 80), .. Enumerable.Range(700, Window.Height - 700)];

    public static Screenful White { get; } = new([.. Enumerable.Repeat(SKColors.White, Rows.Length)]);

    public static Screenful Of(SKBitmap picture) => new([.. Rows.Select(y => picture.GetPixel(ColumnX, y))]);

    public bool IsOn(VirtualDisplay display)
    {
        using var shown = display.Capture(SKRectI.Create(Window.Left + ColumnX, Window.Top, 1, Window.Height));
        var alike = Rows.Zip(column).Count(row => IsAlike(shown.GetPixel(0, row.First), row.Second));
        return alike >= LeastShare * column.Length;
    }

    private static bool IsAlike(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= Tolerance;
}
