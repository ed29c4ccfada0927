using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>A parallelogram: where a sprite's top left corner goes, and its top and left edges from there.</summary>
internal readonly record struct Quad(Vector2 Corner, Vector2 Across, Vector2 Down)
{
    public static Quad Of(SKRect rect) => new(new(rect.Left, rect.Top), new(rect.Width, 0), new(0, rect.Height));

    /// <summary>The same parallelogram, taken elsewhere by a matrix.</summary>
    public Quad Mapped(in SKMatrix matrix)
    {
        var corner = matrix.MapPoint(Corner.X, Corner.Y);
        var across = matrix.MapVector(Across.X, Across.Y);
        var down = matrix.MapVector(Down.X, Down.Y);
        return new(new(corner.X, corner.Y), new(across.X, across.Y), new(down.X, down.Y));
    }

    public Vector2 At(float x, float y) => Corner + Across * x + Down * y;

    public Quad Portion(SKRect fractions) =>
        new(At(fractions.Left, fractions.Top), Across * fractions.Width, Down * fractions.Height);
}
