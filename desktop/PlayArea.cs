using System.Numerics;
using Corvane.Engine;
using SkiaSharp;

namespace Corvane.Desktop;

/// <summary>The largest 9:16 rectangle in the middle of the window, in pixels.</summary>
internal readonly record struct PlayArea(SKRectI Bounds)
{
    private const float Aspect = 9f / 16;

    public static int WidthFor(int height) => Math.Max((int)MathF.Round(height * Aspect), 1);

    public static PlayArea In(SKSizeI window)
    {
        var width = Math.Min(window.Width, WidthFor(window.Height));
        var height = width < WidthFor(window.Height) ? (int)MathF.Round(width / Aspect) : window.Height;
        return new(SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height));
    }

    /// <summary>From a pixel of the window to canvas units from the lower left corner.</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        new Vector2(pixel.X - Bounds.Left, Bounds.Bottom - pixel.Y) * Stage.CanvasWidth / Bounds.Width;
}
