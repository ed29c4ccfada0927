/*
 * Describes drawings that can be painted at any size. PaintOver fits Bounds to a target area and
 * calls Paint, which runs a delegate or paints a list of placed parts. Silhouettes and
 * recolourings are derived once and kept, so asking again returns the same object.
 */
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>Vector art in units of its own, y down. Immutable; it is painted on the baking thread.</summary>
internal abstract class Artwork
{
    /// <summary>
    /// Atlas keys its pixels by artwork object, so a fresh object per request would be baked again
    /// each time.
    /// </summary>
    private readonly Dictionary<Palette, Artwork> _recolourings = [];

    public abstract SKRect Bounds { get; }

    /// <summary>Its units are pixels, and it is drawn only at its own size: baked so, it is shown pixel for pixel.</summary>
    public virtual bool IsInPixels => false;

    public Artwork Silhouette => field ??= new PaintedArtwork(Bounds, PaintInWhite);

    public abstract void Paint(SKCanvas canvas, SvgParser parser);

    public void PaintOver(SKRect area, SKCanvas canvas, SvgParser parser)
    {
        canvas.Save();
        canvas.ClipRect(area);
        // Transforms reach a point in reverse order: to the origin, scaled, then to the area.
        // Bounds from 10 to 30 over an area from 0 to 40 put 15 at 10.
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / Bounds.Width, area.Height / Bounds.Height);
        canvas.Translate(-Bounds.Left, -Bounds.Top);
        Paint(canvas, parser);
        canvas.Restore();
    }

    public Artwork Recoloured(Palette palette) =>
        _recolourings.TryGetValue(palette, out var known) ? known : _recolourings[palette] = Recolour(palette);

    protected virtual Artwork Recolour(Palette palette) => this;

    private void PaintInWhite(SKCanvas canvas, SvgParser parser)
    {
        // The layer confines SrcIn to this art; without it, what the canvas already held would
        // turn white too. Alpha is kept.
        canvas.SaveLayer();
        Paint(canvas, parser);
        canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
        canvas.Restore();
    }
}

internal sealed class PaintedArtwork(SKRect bounds, Action<SKCanvas, SvgParser> paint, bool inPixels = false) : Artwork
{
    public override SKRect Bounds => bounds;

    public override bool IsInPixels => inPixels;

    public override void Paint(SKCanvas canvas, SvgParser parser) => paint(canvas, parser);
}

internal sealed class ComposedArtwork(SKRect? frame, IReadOnlyList<(Artwork Art, SKMatrix Place)> parts) : Artwork
{
    /// <summary>
    /// With neither a frame nor parts, Aggregate throws when Bounds is read.
    /// </summary>
    private readonly Lazy<SKRect> _bounds = new(() =>
        frame ?? parts.Select(part => part.Place.MapRect(part.Art.Bounds)).Aggregate(SKRect.Union)
    );

    public override SKRect Bounds => _bounds.Value;

    public override void Paint(SKCanvas canvas, SvgParser parser)
    {
        foreach (var (art, place) in parts)
        {
            canvas.Save();
            canvas.Concat(place);
            art.Paint(canvas, parser);
            canvas.Restore();
        }
    }

    /// <summary>
    /// Parts go through their own caches, so compositions that share a part share its recolouring.
    /// </summary>
    protected override Artwork Recolour(Palette palette) =>
        new ComposedArtwork(frame, [.. parts.Select(part => (part.Art.Recoloured(palette), part.Place))]);
}
