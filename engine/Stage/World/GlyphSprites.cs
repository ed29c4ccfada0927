using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.World;

/// <summary>A letter and its outline as white sprites, pivoted on the pen's place on the baseline.</summary>
internal sealed record Glyph(Sprite Face, Sprite Outline, float Advance);

/// <summary>The game's font, letter by letter.</summary>
internal sealed class GlyphSprites(SKFont font)
{
    /// <summary>The font size that the sprites are measured in.</summary>
    public const float Em = 100;

    private const float OutlineWidth = 13;

    private readonly Dictionary<char, Glyph> _glyphs = [];

    public static GlyphSprites Current =>
        Host.Current.Seams.GetOrPlug(static () =>
            new GlyphSprites(
                new SKFont(
                    SKTypeface.FromFile(Path.Combine(Host.Current.ContentFolder, "fonts", "LilitaOne-Regular.ttf")),
                    Em
                )
            )
        );

    public float CapHeight { get; } = font.Metrics.CapHeight;

    public Glyph this[char letter] =>
        _glyphs.TryGetValue(letter, out var glyph) ? glyph : _glyphs[letter] = Cut(letter.ToString());

    private Glyph Cut(string letter)
    {
        var shape = font.GetTextPath(letter);
        var bounds = SKRect.Inflate(shape.Bounds, 2 * OutlineWidth, 2 * OutlineWidth);
        return new Glyph(Painted(SKPaintStyle.Fill), Painted(SKPaintStyle.StrokeAndFill), font.MeasureText(letter));

        Sprite Painted(SKPaintStyle style) =>
            Sprite.Painted(
                letter,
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
