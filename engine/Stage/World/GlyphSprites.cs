/*
 * Cuts a letter into two white sprites, face and outline, when it is first asked for, and keeps
 * them by letter for later calls. White lets the tint given at drawing set the colour. Sprites and
 * advances are measured at font size Em, so a caller scales them by its own size over Em.
 */
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.World;

/// <summary>A letter and its outline as white sprites, pivoted on the pen's place on the baseline.</summary>
internal sealed record Glyph(Sprite Face, Sprite Outline, float Advance);

/// <summary>The game's font, letter by letter.</summary>
internal sealed class GlyphSprites(Font font)
{
    /// <summary>The font size that the sprites are measured in.</summary>
    public const float Em = Font.DrawnSize;

    private const float OutlineWidth = 0.13f * Em;

    private static readonly HostLocal<GlyphSprites> Shared = new(() => new GlyphSprites(Screen.Current.Font));

    private readonly Dictionary<char, Glyph> _glyphs = [];

    public static GlyphSprites Current => Shared.Value;

    public Glyph this[char letter] =>
        _glyphs.TryGetValue(letter, out var glyph) ? glyph : _glyphs[letter] = Cut(letter);

    private Glyph Cut(char letter)
    {
        var (text, width) = font.Shape([letter]);
        var shape = font.Skia.GetTextPath(text);
        // A stroke of twice OutlineWidth is centred on the letter's edge, so one OutlineWidth lies
        // outside it, and inflating by two leaves as much again for a margin. Face and outline
        // share these bounds, so they line up when drawn from one pen.
        var bounds = SKRect.Inflate(shape.Bounds, 2 * OutlineWidth, 2 * OutlineWidth);
        return new Glyph(Painted(SKPaintStyle.Fill), Painted(SKPaintStyle.StrokeAndFill), width * Em);

        Sprite Painted(SKPaintStyle style) =>
            Sprite.Painted(
                text,
                bounds,
                canvas =>
                {
                    using var paint = new SKPaint
                    {
                        IsAntialias = true,
                        Color = SKColors.White,
                        Style = style,
                        StrokeWidth = 2 * OutlineWidth,
                        StrokeJoin = SKStrokeJoin.Round,
                    };
                    canvas.DrawPath(shape, paint);
                }
            );
    }
}
