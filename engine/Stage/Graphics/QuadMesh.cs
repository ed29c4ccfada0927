/*
 * Quads gather as four corners each in fixed arrays that run in step, and go to Skia as one
 * indexed triangle mesh. Add fills the next four slots; DrawAndClear submits the filled part and
 * resets the count, leaving old data to be overwritten. The caller must check IsFull before Add,
 * as SpriteBatch does by drawing first.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>
/// A reusable buffer of textured quads. It calls Skia's C interface itself, because the managed one wants arrays
/// of the exact length and makes an object for every draw.
/// </summary>
internal sealed partial class QuadMesh
{
    private const string Skia = "libSkiaSharp";

    /// <summary>A battle's crowd in one draw. Its corners must stay within what 16-bit indices reach.</summary>
    private const int Capacity = 4096;

    private static readonly ushort[] Indices = Triangulate();

    private readonly Vector2[] _positions = new Vector2[Capacity * 4];
    private readonly Vector2[] _texels = new Vector2[Capacity * 4];
    private readonly uint[] _colors = new uint[Capacity * 4];
    private int _count;

    public bool IsEmpty => _count == 0;
    public bool IsFull => _count == Capacity;

    /// <summary>
    /// On a full mesh the slices would start past the end of the arrays and throw.
    /// </summary>
    public void Add(in Quad place, in Quad source, SKColor tint)
    {
        var first = _count++ * 4;
        WriteCorners(place, _positions.AsSpan(first, 4));
        WriteCorners(source, _texels.AsSpan(first, 4));
        _colors.AsSpan(first, 4).Fill((uint)tint);
    }

    public void DrawAndClear(SKCanvas canvas, SKPaint paint)
    {
        var positions = MemoryMarshal.Cast<Vector2, float>(_positions);
        var texels = MemoryMarshal.Cast<Vector2, float>(_texels);
        // The arrays go in whole, so the counts keep stale corners out: 3 quads give 12 vertices
        // and 18 indices. Skia copies the data, which lets the arrays be refilled at once.
        var mesh = MakeVertices(SKVertexMode.Triangles, _count * 4, positions, texels, _colors, _count * 6, Indices);
        // Modulate multiplies the paint's shader colour by each corner's tint.
        DrawVertices(canvas.Handle, mesh, SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(mesh);
        _count = 0;
    }

    /// <summary>
    /// The order, top left, top right, bottom left, bottom right, is what the pattern in
    /// Triangulate relies on.
    /// </summary>
    private static void WriteCorners(in Quad quad, Span<Vector2> corners)
    {
        corners[0] = quad.Corner;
        corners[1] = quad.Corner + quad.Across;
        corners[2] = quad.Corner + quad.Down;
        corners[3] = corners[1] + quad.Down;
    }

    private static ushort[] Triangulate()
    {
        int[] corners = [0, 1, 2, 2, 1, 3];
        // Quad 1 gets 4, 5, 6, 6, 5, 7; the last corner of all is 4096 * 4 - 1 = 16383, so the
        // cast loses nothing.
        return [.. Enumerable.Range(0, Capacity * 6).Select(i => (ushort)(i / 6 * 4 + corners[i % 6]))];
    }

    [LibraryImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode,
        int vertexCount,
        ReadOnlySpan<float> positions,
        ReadOnlySpan<float> texels,
        ReadOnlySpan<uint> colors,
        int indexCount,
        ReadOnlySpan<ushort> indices
    );

    [LibraryImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static partial void ReleaseVertices(nint vertices);
}
