using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Engine.World;

/// <summary>A short outlined line centred on its node. Its letters are sprites, so it batches with the crowd.</summary>
public sealed class WorldLabel(string text = "") : Renderer
{
    public string Text { get; set; } = text;

    /// <summary>The font size, in world units.</summary>
    public float FontSize { get; set; } = 4;
    public Color OutlineColor { get; set; } = Color.Rgb(0x231a33);

    internal override void Draw(in WorldPainter painter)
    {
        var glyphs = GlyphSprites.Current;
        var width = 0f;
        foreach (var letter in Text)
            width += glyphs[letter].Advance;

        var line =
            Matrix3x2.CreateTranslation(-width / 2, -Ui.Font.CapHeight * GlyphSprites.Em / 2)
            * Matrix3x2.CreateScale(FontSize / GlyphSprites.Em)
            * painter.Plane;

        // Every outline goes first, or it would bite into the letter before it.
        DrawLetters(painter, glyphs, line, outlines: true, OutlineColor with { A = OutlineColor.A * Color.A });
        DrawLetters(painter, glyphs, line, outlines: false, Color);
    }

    private void DrawLetters(in WorldPainter painter, GlyphSprites glyphs, Matrix3x2 pen, bool outlines, Color tint)
    {
        foreach (var letter in Text)
        {
            var glyph = glyphs[letter];
            var sprite = outlines ? glyph.Outline : glyph.Face;
            painter.Draw(sprite, pen, sprite.Size, tint, SpriteBatch.Whole);
            pen.Translation += new Vector2(pen.M11, pen.M12) * glyph.Advance;
        }
    }
}
