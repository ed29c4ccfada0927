using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// A block of text drawn glyph by glyph through the sprite batch, from pages of glyphs kept for each size. So a label
/// batches with the art around it, and a number that changes at every frame paints no picture. Each glyph is painted
/// as a <see cref="TextPicture"/> paints it, at the same fraction of a pixel, and drawn on whole pixels, so the
/// letters look the same either way.
/// </summary>
internal static class Lettering
{
    /// <summary>Skia sets a glyph across at a quarter of a pixel, and down at a whole one.</summary>
    private const int Steps = 4;

    /// <summary>Sizes come and go as a window is resized; their pages are let go together now and then.</summary>
    private const int MostPages = 64;

    private static readonly HostLocal<Dictionary<(float PixelsPerEm, float Outline), GlyphPage>> Pages = new(() => []);

    /// <summary>Draws with the block's top left corner at the origin, in a space whose unit is the em.</summary>
    /// <returns>False, with nothing drawn, when a glyph is not baked yet, or when the text must be drawn as one.</returns>
    public static bool TryDraw(in GraphicPainter painter, in TextPicture.Look look, float opacity)
    {
        // Faded glyph by glyph, an outline would show through the letters over it.
        if (opacity < 1 && look.Style.OutlineWidth > 0 || TextPicture.PixelsPerEm(look) != look.PixelsPerEm)
            return false;

        var pieces = look.Block.Pieces;
        var at = pieces.Count <= 64 ? stackalloc Vector2[pieces.Count] : new Vector2[pieces.Count];
        look.Block.Place(look.Align, at);
        var inPixels = painter.Within(SKMatrix.CreateScale(1 / look.PixelsPerEm, 1 / look.PixelsPerEm)).OnWholePixels();
        if (!Letter(inPixels, look, at, opacity, draw: false))
            return false;

        var tint = Color.White with { A = opacity };
        for (var i = 0; i < pieces.Count; i++)
        {
            if (TextPicture.TryPlaceIcon(pieces[i], at[i], out var icon, out var area))
                painter.Draw(icon, area, tint);
        }
        Letter(inPixels, look, at, opacity, draw: true);
        return true;
    }

    /// <param name="draw">False only asks whether every glyph is baked, and has those that are not baked.</param>
    private static bool Letter(
        in GraphicPainter painter,
        in TextPicture.Look look,
        ReadOnlySpan<Vector2> at,
        float opacity,
        bool draw
    )
    {
        // As a picture is painted: the outline with its drop, the outline again, then the letters over them all.
        var style = look.Style;
        var isBaked = true;
        if (style.OutlineWidth > 0)
        {
            var outline = style.Outline with { A = style.Outline.A * opacity };
            isBaked &= Pass(painter, look, at, outline, style.Drop, opacity, draw);
            isBaked &= Pass(painter, look, at, outline, 0, opacity, draw);
        }
        return Pass(painter, look, at, null, 0, opacity, draw) && isBaked;
    }

    /// <param name="outline">The outline's colour; none for the letters themselves.</param>
    /// <param name="drop">In ems, how much lower it lies.</param>
    private static bool Pass(
        in GraphicPainter painter,
        in TextPicture.Look look,
        ReadOnlySpan<Vector2> at,
        Color? outline,
        float drop,
        float opacity,
        bool draw
    )
    {
        var (font, pixelsPerEm, pieces) = (Screen.Current.Font, look.PixelsPerEm, look.Block.Pieces);
        var isBaked = true;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Kind != PieceKind.Word)
                continue;
            var size = pixelsPerEm * piece.Size;
            var page = PageOf(font, size, outline is null ? 0 : look.Style.OutlineWidth);
            var colour = piece.Color ?? look.Color;
            var tint = outline ?? colour with { A = colour.A * opacity };
            var x = at[i].X * pixelsPerEm;
            var row = MathF.Floor((at[i].Y + (Font.CapHeight / 2 + drop) * piece.Size) * pixelsPerEm + 0.5f);
            var shade = GlyphPage.ShadeOf(tint);
            foreach (var glyph in piece.Text)
            {
                var quarters = (int)MathF.Floor((x + 0.5f / Steps) * Steps);
                var column = MathF.Floor((float)quarters / Steps);
                var step = quarters - (int)column * Steps;
                if (page[glyph, step, shade] is { } letter)
                {
                    var area = SKRect.Create(
                        column + letter.Bounds.Left,
                        row + letter.Bounds.Top,
                        letter.Bounds.Width,
                        letter.Bounds.Height
                    );
                    if (draw)
                        painter.Draw(letter.Sprite, area, tint);
                    else if (!painter.HasPixels(letter.Sprite))
                    {
                        isBaked = false;
                        Wish(painter, page, glyph, shade);
                    }
                }
                x += font.Advance(glyph) * size;
            }
        }
        return isBaked;
    }

    /// <summary>
    /// Has a glyph baked at every step within a pixel, and a digit with every other: a number that changes soon needs
    /// them, and one bake makes them all.
    /// </summary>
    private static void Wish(in GraphicPainter painter, GlyphPage page, char glyph, int shade)
    {
        var (first, last) = char.IsAsciiDigit(glyph) ? ('0', '9') : (glyph, glyph);
        for (var each = first; each <= last; each++)
        {
            for (var step = 0; step < Steps; step++)
            {
                if (page[each, step, shade] is { } letter)
                    painter.HasPixels(letter.Sprite);
            }
        }
    }

    private static GlyphPage PageOf(Font font, float pixelsPerEm, float outline)
    {
        var pages = Pages.Value;
        if (pages.TryGetValue((pixelsPerEm, outline), out var page))
            return page;
        if (pages.Count >= MostPages)
            pages.Clear();
        return pages[(pixelsPerEm, outline)] = new GlyphPage(font.Skia, pixelsPerEm, outline);
    }

    /// <summary>A glyph's sprite, and where it lies from the pen's whole pixel, y down.</summary>
    private sealed record Glyph(Sprite Sprite, SKRectI Bounds);

    /// <summary>
    /// The glyphs of the typeface at one size, filled or outlined, at each step within a pixel and for each shade of
    /// colour: Skia makes a glyph a little bolder or thinner by how light its colour is, in eight steps.
    /// </summary>
    /// <param name="outline">In ems; none for the filled glyph.</param>
    private sealed class GlyphPage(SKFont font, float pixelsPerEm, float outline)
    {
        private const int Shades = 8;

        private readonly Dictionary<(char Glyph, int Step, int Shade), Glyph?> _glyphs = [];

        /// <returns>None for a glyph that leaves no ink, such as a space.</returns>
        public Glyph? this[char glyph, int step, int shade] =>
            _glyphs.TryGetValue((glyph, step, shade), out var known)
                ? known
                : _glyphs[(glyph, step, shade)] = Cut(glyph, step, shade);

        /// <summary>Which of the shades a colour's lightness falls in, as Skia weighs it.</summary>
        public static int ShadeOf(Color color)
        {
            var skia = color.ToSkia();
            return (skia.Red * 54 + skia.Green * 183 + skia.Blue * 19) / 256 / (256 / Shades);
        }

        private Glyph? Cut(char glyph, int step, int shade)
        {
            var text = glyph.ToString();
            font.MeasureText(text, out var ink);
            if (ink.IsEmpty)
                return null;

            var (scale, shift) = (pixelsPerEm / Font.DrawnSize, (float)step / Steps);
            var reach = outline * pixelsPerEm + 2;
            var bounds = new SKRectI(
                (int)MathF.Floor(ink.Left * scale + shift - reach),
                (int)MathF.Floor(ink.Top * scale - reach),
                (int)MathF.Ceiling(ink.Right * scale + shift + reach),
                (int)MathF.Ceiling(ink.Bottom * scale + reach)
            );
            var sprite = Sprite.PaintedInPixels(
                text,
                bounds,
                canvas =>
                {
                    // Painted in a grey of its shade, and then made white, to be tinted in any colour of that shade.
                    var grey = (byte)((shade + 0.5f) * (256 / Shades));
                    using var paint = new SKPaint
                    {
                        IsAntialias = true,
                        StrokeJoin = SKStrokeJoin.Round,
                        Color = new SKColor(grey, grey, grey),
                        Style = outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
                        StrokeWidth = 2 * outline * Font.DrawnSize,
                    };
                    canvas.Translate(shift, 0);
                    canvas.Scale(scale);
                    canvas.DrawText(text, 0, 0, SKTextAlign.Left, font, paint);
                    canvas.DrawColor(SKColors.White, SKBlendMode.SrcIn);
                }
            );
            return new Glyph(sprite, bounds);
        }
    }
}
