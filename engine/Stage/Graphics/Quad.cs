using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>A parallelogram: where a sprite's top left corner goes, and its top and left edges from there.</summary>
internal readonly record struct Quad(Vector2 Corner, Vector2 Across, Vector2 Down)
{
    public static Quad Of(SKRect rect) => new(new(rect.Left, rect.Top), new(rect.Width, 0), new(0, rect.Height));

    public Vector2 At(float x, float y) => Corner + Across * x + Down * y;

    public Quad Portion(SKRect fractions) =>
        new(At(fractions.Left, fractions.Top), Across * fractions.Width, Down * fractions.Height);
}
