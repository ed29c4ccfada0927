using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>One part of a composed sprite. The matrix takes the part, pivot at the origin and y up, to its place.</summary>
public readonly record struct SpritePart(Sprite Sprite, Matrix3x2 Place);

/// <summary>The widths of a sliced sprite's edges, in its own units.</summary>
public readonly record struct SpriteBorder(float Left, float Top, float Right, float Bottom)
{
    public SpriteBorder(float all)
        : this(all, all, all, all) { }
}

/// <summary>
/// A cheap, immutable handle to vector art. It holds no pixels: the stage bakes it at whatever size it is drawn
/// and lets the pixels go when it no longer is. Keep composed sprites rather than composing them again.
/// </summary>
public sealed class Sprite
{
    internal Sprite(string name, Artwork artwork)
    {
        Name = name;
        Artwork = artwork;
    }

    /// <summary>A plain square of size 1, to be tinted and stretched.</summary>
    public static Sprite White { get; } =
        Painted("white", SKRect.Create(1, 1), canvas => canvas.DrawColor(SKColors.White));

    public string Name { get; }

    /// <summary>In the art's own units: those of its viewBox.</summary>
    public Vector2 Size => new(Artwork.Bounds.Width, Artwork.Bounds.Height);

    /// <summary>
    /// From (0, 0) at the bottom left to (1, 1) at the top right. It is the centre of art whose viewBox starts at
    /// "0 0", and the origin of any other.
    /// </summary>
    public Vector2 Pivot => PivotOf(Artwork.Bounds);

    /// <summary>The same shape in plain white.</summary>
    public Sprite Silhouette => field ??= new Sprite(Name, Artwork.Silhouette);

    internal Artwork Artwork { get; }

    /// <summary>Shorthand for the current stage's <see cref="ArtLibrary"/>.</summary>
    public static Sprite Load(string path) => Stage.Current.Art[path];

    public static Sprite FromSvg(string name, string markup) => new(name, SvgArtwork.From(name, () => markup));

    /// <summary>Art drawn by code within some bounds, y down. The callback runs on the baking thread.</summary>
    public static Sprite Painted(string name, SKRect bounds, Action<SKCanvas> paint) =>
        new(name, new PaintedArtwork(bounds, (canvas, _) => paint(canvas)));

    /// <summary>
    /// Art drawn by code in pixels, within whole-pixel bounds, and always drawn at that size: it is baked pixel for
    /// pixel, never oversampled, so that a quad on whole pixels shows exactly what was painted.
    /// </summary>
    internal static Sprite PaintedInPixels(string name, SKRectI bounds, Action<SKCanvas> paint) =>
        new(name, new PaintedArtwork(bounds, (canvas, _) => paint(canvas), inPixels: true));

    /// <summary>Several sprites as one, first at the back, pivoted on the origin of their common space.</summary>
    /// <param name="frame">What is kept, as a viewBox around that origin (y down); by default all of every part.</param>
    public static Sprite Compose(string name, IEnumerable<SpritePart> parts, SKRect? frame = null) =>
        new(name, new ComposedArtwork(frame, [.. parts.Select(part => (part.Sprite.Artwork, PlaceOf(part)))]));

    public Sprite Recoloured(Palette palette) => new(Name, Artwork.Recoloured(palette));

    /// <summary>Stretches the sprite over a rectangle of a canvas whose y runs down.</summary>
    public void Draw(SKCanvas canvas, SKRect destination, Color tint) =>
        Draw(canvas, destination, tint, SpriteBatch.Whole);

    /// <param name="portion">The part to draw, in fractions of the sprite from its top left; the rest stays empty.</param>
    public void Draw(SKCanvas canvas, SKRect destination, Color tint, SKRect portion)
    {
        using var batch = Stage.Current.Batch.Begin(canvas);
        batch.Add(this, Quad.Of(destination), tint, portion);
    }

    /// <summary>Fills a rectangle, stretching only the middle. Edges shrink when there is no room for them.</summary>
    /// <param name="borderScale">Canvas units per unit of the sprite, for the edges.</param>
    public void DrawSliced(SKCanvas canvas, SKRect destination, Color tint, SpriteBorder border, float borderScale = 1)
    {
        using var batch = Stage.Current.Batch.Begin(canvas);
        batch.AddSliced(this, destination, SKMatrix.Identity, tint, border, borderScale);
    }

    /// <summary>Bakes a square picture outside the atlas, on the calling thread, which may be any.</summary>
    public SKBitmap ToBitmap(int side)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var parser = new SvgParser();
        canvas.Clear();
        Artwork.PaintOver(SKRect.Create(side, side), canvas, parser);
        return bitmap;
    }

    public override string ToString() => Name;

    private static Vector2 PivotOf(SKRect bounds) =>
        bounds.Location.IsEmpty ? new(0.5f) : new(-bounds.Left / bounds.Width, bounds.Bottom / bounds.Height);

    private static SKMatrix PlaceOf(SpritePart part)
    {
        var (bounds, pivot) = (part.Sprite.Artwork.Bounds, part.Sprite.Pivot);
        var toPivot = Matrix3x2.CreateTranslation(
            -float.Lerp(bounds.Left, bounds.Right, pivot.X),
            -float.Lerp(bounds.Bottom, bounds.Top, pivot.Y)
        );
        var flip = Matrix3x2.CreateScale(1, -1);
        return (toPivot * flip * part.Place * flip).ToSkia();
    }
}
