using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// A box's look as a sprite, so that boxes are baked into the atlas and batch with the sprites around them. Along
/// a side where nothing changes but at the corners the middle is stretched: one bake serves boxes of any length.
/// A gradient or a gloss changes down the box, so such a box is baked at its height.
/// </summary>
internal sealed class BoxArt
{
    /// <summary>Canvas units beyond the curves before the middle starts, and of middle to stretch.</summary>
    private const float Margin = 2;
    private const float Middle = 2;

    /// <summary>
    /// Pixels along the longer side of the art. A larger bake would have a texture of its own, which breaks the
    /// batch as painting does, and a box blown up by a tween would be baked enormous.
    /// </summary>
    private const float LargestBake = 320;

    /// <summary>Boxes keep their own; this only saves baking a look again when another box takes it up.</summary>
    private const int MostKept = 256;

    private static readonly HostLocal<Dictionary<Key, BoxArt>> Known = new(() => []);

    private readonly Key _key;

    private BoxArt(Key key, SKSize size, SpriteBorder border)
    {
        _key = key;
        Border = border;
        var (style, rect) = (key.Style, SKRect.Create(size));
        Sprite = Sprite.Painted(
            "box",
            rect with
            {
                Bottom = rect.Bottom + style.ShadowDrop,
            },
            canvas =>
            {
                using var paint = new SKPaint();
                Box.Paint(canvas, paint, style, rect, Color.White);
            }
        );
    }

    public Sprite Sprite { get; }

    /// <summary>In canvas units, which are also the sprite's.</summary>
    public SpriteBorder Border { get; }

    /// <param name="known">What the box drew with last, kept while it fits.</param>
    public static BoxArt For(BoxStyle style, SKSize size, BoxArt? known)
    {
        var (key, art, border) = Measure(style, size);
        if (known?._key == key)
            return known;
        var kept = Known.Value;
        if (kept.TryGetValue(key, out var baked))
            return baked;
        if (kept.Count >= MostKept)
            kept.Clear();
        return kept[key] = new BoxArt(key, art, border);
    }

    /// <summary>Whether the art is small enough at this many pixels to a canvas unit to be baked into the shared page.</summary>
    public bool FitsAt(float pixelsPerUnit) => Math.Max(Sprite.Size.X, Sprite.Size.Y) * pixelsPerUnit <= LargestBake;

    /// <summary>Where the sprite goes for a box with this rectangle: its shadow hangs below.</summary>
    public SKRect Place(SKRect rect) => rect with { Bottom = rect.Bottom + _key.Style.ShadowDrop };

    /// <returns>What the art depends on, the size of the box it is painted as, and its edges.</returns>
    private static (Key, SKSize, SpriteBorder) Measure(BoxStyle style, SKSize size)
    {
        var radius = Math.Min(style.Radius, Math.Min(size.Width, size.Height) / 2);
        var (outline, drop) = (Math.Max(style.OutlineWidth, 0), Math.Max(style.ShadowDrop, 0));
        var inner = Math.Max(0, radius - outline);

        // How far in from each side the outline, the lip, the face and the gloss still curve.
        var side = Math.Max(radius, outline + inner);
        if (style.Gloss > 0)
        {
            var face = SKRect.Create(size);
            face.Inflate(-outline, -outline);
            face.Bottom -= style.LipHeight;
            var (sheen, corner) = Box.Sheen(face, inner);
            side = Math.Max(side, sheen.Left + Math.Max(corner, 0));
        }
        side += Margin;
        var top = Math.Max(radius, outline + inner) + drop + Margin;
        var bottom = Math.Max(radius, outline + Math.Max(style.LipHeight, 0) + inner) + drop + Margin;

        var across = 2 * side + Middle;
        var down = top + bottom + Middle - drop;
        var stretchesAcross = size.Width > across;
        var stretchesDown = style is { FillBottom: null, Gloss: <= 0 } && size.Height > down;
        var key = new Key(style, radius, stretchesAcross ? 0 : size.Width, stretchesDown ? 0 : size.Height);
        var border = new SpriteBorder(
            stretchesAcross ? side : 0,
            stretchesDown ? top : 0,
            stretchesAcross ? side : 0,
            stretchesDown ? bottom : 0
        );
        return (key, new SKSize(stretchesAcross ? across : size.Width, stretchesDown ? down : size.Height), border);
    }

    /// <param name="Width">Of the box, where it is not stretched; else 0. Likewise the height.</param>
    private readonly record struct Key(BoxStyle Style, float Radius, float Width, float Height);
}
