/*
 * Records the visible sprites and labels of the current scene once, in the constructor, and then
 * redraws that record as one textured mesh whenever Draw is called. The Add overloads turn each
 * graphic or renderer into four corners in pixels, and the arrays of positions, texels, tints and
 * indices are built from the finished list. Later movement in the scene does not reach the mesh,
 * so a newer picture needs a new instance.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Corvane.Engine.World;
using Corvane.Headless;
using SkiaSharp;

namespace Corvane.Bench.Battle;

/// <summary>
/// The cheapest way to draw as many sprites and labels as the game shows: one rectangle for each, as large as the
/// game's and in its place, all from one small texture in one call. Nothing is sorted, moved, clipped or lettered.
/// </summary>
internal sealed class BareScene : IDisposable
{
    private const int TextureSide = 64;

    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];
    /// <summary>
    /// Both triangles share the edge between corners 1 and 2, so six indices cover a rectangle of
    /// four corners.
    /// </summary>
    private static readonly int[] Triangles = [0, 1, 2, 2, 1, 3];

    private readonly SKPaint _paint = new();
    private readonly List<SKPoint> _corners = [];
    private readonly SKPoint[] _positions;
    private readonly SKPoint[] _texels;
    private readonly SKColor[] _tints;
    private readonly ushort[] _indices;

    /// <summary>Takes after the scene as it stands.</summary>
    public BareScene()
    {
        foreach (var node in Host.Current.Root.SelfAndDescendants().Where(node => node.IsLive))
        {
            if (node is Graphic { Color.A: > 0 } graphic)
                Add(graphic);
            foreach (
                var renderer in node
                    .Components.OfType<Renderer>()
                    .Where(each => each is { Enabled: true, Color.A: > 0 })
            )
                Add(renderer);
        }

        _positions = [.. _corners];
        _texels = [.. _corners.Select((_, i) => Corners[i % 4] * TextureSide).Select(at => new SKPoint(at.X, at.Y))];
        _tints = [.. _corners.Select((_, i) => SKColor.FromHsv(i / 4 % 360, 20, 100))];
        // For the second rectangle, i = 6 to 11 gives 4, 5, 6, 6, 5, 7. Sixteen bits can number
        // 65,536 corners, which is 16,384 rectangles.
        _indices = [.. Enumerable.Range(0, _corners.Count / 4 * 6).Select(i => (ushort)(i / 6 * 4 + Triangles[i % 6]))];

        using var art = Sprite.Load("icons/coin").ToBitmap(TextureSide);
        using var image = SKImage.FromBitmap(art);
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        // The paint holds its own reference to the shader, so the local handles can be released
        // when the constructor ends.
        _paint.Shader = shader;
    }

    public int Labels { get; private set; }
    public int Sprites => _corners.Count / 4 - Labels;

    public void Draw(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, _positions, _texels, _tints, _indices);
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, _paint);
    }

    public void Dispose() => _paint.Dispose();

    private void Add(Graphic graphic)
    {
        if (!TextCheck.IsVisible(graphic))
            return;
        var (bounds, stage) = (graphic is Label label ? label.TextBounds : graphic.Bounds, Stage.Current);
        // The stage counts upwards from the bottom and the canvas downwards from the top: at scale
        // 2 and height 1920, y = 100 lands on 1720.
        var toPixels =
            Matrix4x4.CreateScale(stage.Scale, -stage.Scale, 1) * Matrix4x4.CreateTranslation(0, stage.Size.Height, 0);
        Add(bounds.Min, bounds.Size, graphic.WorldMatrix * toPixels);
        Labels += graphic is Label ? 1 : 0;
    }

    private void Add(Renderer renderer)
    {
        var toPixels = renderer.Node.WorldMatrix * Camera.Main!.ToPixels;
        if (renderer is SpriteRenderer { Sprite: { } sprite } picture)
        {
            var size = picture.Size ?? sprite.Size * picture.ArtScale;
            Add(-sprite.Pivot * size, size, toPixels);
        }
        else if (renderer is WorldLabel label)
        {
            // The text is not measured: five characters at font size 10 are taken to be 30 by 10,
            // centred on the node.
            var size = new Vector2(label.Text.Length * 0.6f, 1) * label.FontSize;
            Add(-size / 2, size, toPixels);
            Labels++;
        }
    }

    private void Add(Vector2 min, Vector2 size, Matrix4x4 toPixels) =>
        _corners.AddRange(
            Corners
                .Select(corner => Vector2.Transform(min + corner * size, toPixels))
                .Select(at => new SKPoint(at.X, at.Y))
        );
}
