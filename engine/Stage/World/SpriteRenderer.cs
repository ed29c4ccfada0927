using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.World;

/// <summary>A sprite in its node's x-y plane, pivot on the node. An x angle of 90 lays it on the ground.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>World units per unit of the art, before the node's own scale.</summary>
    public float ArtScale { get; set; } = 1;

    /// <summary>A size in world units to stretch the sprite to, in place of <see cref="ArtScale"/>.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The share that is drawn, from the left.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>Draws only the shape, in <see cref="Renderer.Color"/>.</summary>
    public bool IsSilhouette { get; set; }

    internal override bool TryPrepare(in Matrix3x2 plane, out SpriteDraw draw)
    {
        // A silhouette is made when it is first asked for, which is for the drawing's own thread to do.
        draw = default;
        if (IsSilhouette)
            return false;
        if (Sprite is { } sprite && Color.A > 0)
            draw = Placed(sprite, sprite, plane);
        return true;
    }

    internal override void Draw(in WorldPainter painter)
    {
        if (Sprite is { } sprite && Color.A > 0)
            painter.Draw(Placed(sprite, IsSilhouette ? sprite.Silhouette : sprite, painter.Plane));
    }

    /// <param name="shown">The sprite or its silhouette, sized as the sprite.</param>
    private SpriteDraw Placed(Sprite sprite, Sprite shown, in Matrix3x2 plane) =>
        WorldPainter.SpriteOn(shown, plane, Size ?? sprite.Size * ArtScale, Color, Portion);

    private SKRect Portion => SKRect.Create(Math.Clamp(Fill, 0, 1), 1);
}
