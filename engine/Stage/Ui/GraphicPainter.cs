using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// What a graphic draws with: the interface's sprite batch, placed by a matrix from the graphic's own space (y down)
/// to the canvas's pixels, and the canvas itself for whatever the batch cannot draw.
/// </summary>
/// <param name="crop">What is shown, in the graphic's own space; by default everything.</param>
internal readonly ref struct GraphicPainter(SKCanvas canvas, SpriteBatch.Scope batch, SKMatrix toCanvas, SKRect? crop)
{
    /// <summary>Pixels to a unit of the graphic's space, along the axis that is stretched the most.</summary>
    public float PixelsPerUnit => toCanvas.LargestScale();

    /// <summary>The graphics card that the frame is drawn with, if any.</summary>
    public GRContext? Gpu => canvas.Context as GRContext;

    /// <summary>Draws in a space of the graphic's own, which this matrix takes to it. It may move and scale, not turn.</summary>
    public GraphicPainter Within(SKMatrix inner) =>
        new(canvas, batch, toCanvas.PreConcat(inner), crop is { } shown ? Inside(inner, shown) : null);

    /// <summary>Shows only what lies within a rectangle of the graphic's space.</summary>
    public GraphicPainter Cropped(SKRect shown) =>
        new(canvas, batch, toCanvas, crop is { } known ? SKRect.Intersect(known, shown) : shown);

    /// <summary>The same painter, moved by less than a pixel to where its own pixels fall on the canvas's.</summary>
    public GraphicPainter OnWholePixels()
    {
        var m = toCanvas;
        if (Math.Abs(m.ScaleX - 1) + Math.Abs(m.ScaleY - 1) + Math.Abs(m.SkewX) + Math.Abs(m.SkewY) >= 1e-3f)
            return this;
        var snapped = SKMatrix.CreateTranslation(MathF.Round(m.TransX), MathF.Round(m.TransY));
        return new(canvas, batch, snapped, crop);
    }

    /// <summary>Stretches a sprite over a rectangle.</summary>
    /// <returns>False when its pixels are not baked yet.</returns>
    public bool Draw(Sprite sprite, SKRect area, Color tint) =>
        !Shown(area, out var portion) || batch.Add(sprite, Quad.Of(area).Mapped(toCanvas), tint, portion);

    /// <summary>Whether a sprite has pixels to draw with; if not, it is baked for a later frame.</summary>
    public bool HasPixels(Sprite sprite) => batch.HasPixels(sprite, PixelsPerUnit);

    /// <summary>Covers a rectangle, stretching only what lies within the edges.</summary>
    /// <param name="scale">Units of the graphic's space per unit of the sprite, for the edges.</param>
    /// <returns>False when its pixels are not baked yet.</returns>
    public bool DrawSliced(Sprite sprite, SKRect area, Color tint, SpriteBorder border, float scale = 1) =>
        batch.AddSliced(sprite, area, toCanvas, tint, border, scale, crop);

    /// <summary>
    /// Hands over the canvas, set to the graphic's space and cropped, once the batch has drawn what it holds. Restore
    /// it to the count given before drawing with the batch again.
    /// </summary>
    public SKCanvas BeginDirect(out int restoreTo)
    {
        batch.Flush();
        restoreTo = canvas.Save();
        canvas.SetMatrix(toCanvas);
        if (crop is { } shown)
            canvas.ClipRect(shown);
        return canvas;
    }

    /// <summary>Whether any of a rectangle of the graphic's space lands on the canvas.</summary>
    public bool Shows(SKRect area) => !canvas.QuickReject(toCanvas.MapRect(area));

    /// <summary>A crop in the space within; a space squashed flat shows nothing.</summary>
    private static SKRect Inside(SKMatrix inner, SKRect shown) =>
        inner.TryInvert(out var outward) ? outward.MapRect(shown) : SKRect.Empty;

    /// <summary>What share of a rectangle the crop leaves, in fractions of it from its top left.</summary>
    private bool Shown(SKRect area, out SKRect portion)
    {
        portion = SpriteBatch.Whole;
        return crop is not { } shown || SpriteBatch.Scope.Crop(ref area, ref portion, shown);
    }
}
