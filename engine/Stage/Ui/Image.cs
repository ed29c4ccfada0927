using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>A sprite, as large as fits its rectangle without distortion. Without a sprite it draws nothing.</summary>
public class Image(Sprite? sprite = null, string name = "") : Graphic(name)
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Covers the rectangle by stretching only what lies within these edges.</summary>
    public SpriteBorder? Border { get; set; }

    private protected override void Draw(in GraphicPainter painter, SKRect rect, Color tint)
    {
        if (Sprite is null)
            return;
        if (Border is { } border)
            painter.DrawSliced(Sprite, rect, tint, border);
        else
            painter.Draw(Sprite, rect.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y)), tint);
    }
}
