using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.World;

/// <summary>What a renderer draws with. A plane is a matrix from its own units, y up, to pixels.</summary>
/// <param name="lag">How far behind its stepped position the renderer is drawn, in the world.</param>
/// <param name="plane">The renderer's own node's plane.</param>
internal readonly ref struct WorldPainter(
    SpriteBatch.Scope batch,
    in Matrix4x4 toPixels,
    float pixelsPerUnit,
    Vector3 lag,
    in Matrix3x2 plane
)
{
    private readonly ref readonly Matrix4x4 _toPixels = ref toPixels;

    /// <summary>The plane of the renderer's node, as drawn.</summary>
    public Matrix3x2 Plane { get; } = plane;

    public static Matrix3x2 PlaneOf(in Matrix4x4 world, Vector3 lag, in Matrix4x4 toPixels)
    {
        var m = world;
        m.Translation += lag;
        m *= toPixels;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>The plane through a point of the world that faces the camera.</summary>
    public Matrix3x2 PlaneFacingCamera(Vector3 point)
    {
        var pixel = Vector3.Transform(point + lag, _toPixels);
        return new Matrix3x2(pixelsPerUnit, 0, 0, -pixelsPerUnit, pixel.X, pixel.Y);
    }

    public void Draw(in SpriteDraw draw) => batch.Add(draw);

    /// <param name="sharpAt">The largest size it will reach, as a multiple of this one, so that it is baked once.</param>
    public void Draw(Sprite sprite, in Matrix3x2 plane, Vector2 size, Color tint, SKRect portion, float sharpAt = 1) =>
        batch.Add(SpriteOn(sprite, plane, size, tint, portion, sharpAt));

    /// <summary>A sprite of some size in a plane, pivot on the plane's origin.</summary>
    /// <inheritdoc cref="Draw(Sprite, in Matrix3x2, Vector2, Color, SKRect, float)"/>
    public static SpriteDraw SpriteOn(
        Sprite sprite,
        in Matrix3x2 plane,
        Vector2 size,
        Color tint,
        SKRect portion,
        float sharpAt = 1
    )
    {
        var pivot = sprite.Pivot;
        var quad = new Quad(
            Vector2.Transform(new Vector2(-pivot.X, 1 - pivot.Y) * size, plane),
            new Vector2(plane.M11, plane.M12) * size.X,
            new Vector2(plane.M21, plane.M22) * -size.Y
        );
        return SpriteDraw.Of(sprite, quad, tint, portion, sharpAt);
    }
}
