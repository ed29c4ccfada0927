using System.Numerics;
using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>Gathers tinted sprites into one draw call for as long as they come from the same texture.</summary>
internal sealed class SpriteBatch(Atlas atlas) : IDisposable
{
    public static readonly SKRect Whole = SKRect.Create(1, 1);

    private readonly QuadMesh _mesh = new();
    private readonly SKPaint _paint = new();
    private SKCanvas? _canvas;
    private Texture? _texture;
    private float _canvasScale;

    /// <summary>How many draw calls have been made since the stage was created.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Nothing else may draw on the canvas, or change its matrix, until the scope is disposed.</summary>
    public Scope Begin(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        _canvas = canvas;
        _canvasScale = Math.Max(float.Hypot(matrix.ScaleX, matrix.SkewY), float.Hypot(matrix.SkewX, matrix.ScaleY));
        return new Scope(this);
    }

    public void Dispose() => _paint.Dispose();

    private AtlasRegion? Select(Sprite sprite, float scale)
    {
        var region = atlas.Find(sprite.Artwork, scale * _canvasScale);
        if (region is not null && region.Texture != _texture)
        {
            Flush();
            _texture = region.Texture;
        }
        return region;
    }

    private void Append(AtlasRegion region, in Quad place, SKRect portion, Color tint)
    {
        if (_mesh.IsFull)
            Flush();
        _mesh.Add(place, Quad.Of(region.Source).Portion(portion), tint.ToSkia());
    }

    private void Flush()
    {
        if (_mesh.IsEmpty)
            return;
        _paint.Shader = _texture!.Shader;
        _mesh.DrawAndClear(_canvas!, _paint);
        _paint.Shader = null;
        DrawCalls++;
    }

    internal readonly struct Scope(SpriteBatch batch) : IDisposable
    {
        public void Add(Sprite sprite, in Quad place, Color tint, SKRect portion, float sharpAt = 1)
        {
            if (tint.A <= 0 || portion.Width <= 0 || portion.Height <= 0)
                return;
            var scale = new Vector2(place.Across.Length(), place.Down.Length()) / sprite.Size;
            if (batch.Select(sprite, Math.Max(scale.X, scale.Y) * sharpAt) is { } region)
                batch.Append(region, place.Portion(portion), portion, tint);
        }

        public void AddSliced(Sprite sprite, SKRect place, Color tint, SpriteBorder border, float scale)
        {
            if (tint.A <= 0 || place.Width <= 0 || place.Height <= 0)
                return;
            scale = Math.Min(scale, place.Width / (border.Left + border.Right));
            scale = Math.Min(scale, place.Height / (border.Top + border.Bottom));
            if (batch.Select(sprite, scale) is not { } region)
                return;

            var size = sprite.Size;
            Span<float> u = [0, border.Left / size.X, 1 - border.Right / size.X, 1];
            Span<float> v = [0, border.Top / size.Y, 1 - border.Bottom / size.Y, 1];
            Span<float> x =
            [
                place.Left,
                place.Left + border.Left * scale,
                place.Right - border.Right * scale,
                place.Right,
            ];
            Span<float> y =
            [
                place.Top,
                place.Top + border.Top * scale,
                place.Bottom - border.Bottom * scale,
                place.Bottom,
            ];
            for (var cell = 0; cell < 9; cell++)
            {
                var (row, column) = Math.DivRem(cell, 3);
                var slice = new SKRect(x[column], y[row], x[column + 1], y[row + 1]);
                batch.Append(region, Quad.Of(slice), new SKRect(u[column], v[row], u[column + 1], v[row + 1]), tint);
            }
        }

        public void Dispose() => batch.Flush();
    }
}
