using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>A sprite, as large as fits its rectangle without distortion. Without a sprite it draws nothing.</summary>
public class Image(Sprite? sprite = null, string name = "") : Graphic(name)
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Covers the rectangle by stretching only what lies within these edges.</summary>
    public SpriteBorder? Border { get; set; }

    protected override void Draw(SKCanvas canvas, SKRect rect, Color tint)
    {
        if (Sprite is null)
            return;
        if (Border is { } border)
            Sprite.DrawSliced(canvas, rect, tint, border);
        else
            Sprite.Draw(canvas, rect.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y)), tint);
    }
}
