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
    private SKColorFilter? _filter;
    private float _canvasScale;

    /// <summary>How many draw calls have been made since the stage was created.</summary>
    public long DrawCalls { get; private set; }

    /// <summary>Nothing else may draw on the canvas, or change its matrix, until the scope is disposed.</summary>
    public Scope Begin(SKCanvas canvas)
    {
        _canvas = canvas;
        _canvasScale = canvas.TotalMatrix.LargestScale();
        return new Scope(this);
    }

    public void Dispose() => _paint.Dispose();

    private AtlasRegion? Find(Sprite sprite, float scale, bool hasStandIn = false) =>
        atlas.Find(sprite.Artwork, scale * _canvasScale, hasStandIn);

    private AtlasRegion? Select(Sprite sprite, float scale)
    {
        var region = Find(sprite, scale);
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
        (_paint.Shader, _paint.ColorFilter) = (_texture!.Shader, _filter);
        _mesh.DrawAndClear(_canvas!, _paint);
        (_paint.Shader, _paint.ColorFilter) = (null, null);
        DrawCalls++;
    }

    internal readonly struct Scope(SpriteBatch batch) : IDisposable
    {
        /// <returns>False when the sprite has no pixels yet.</returns>
        public bool Add(Sprite sprite, in Quad place, Color tint, SKRect portion, float sharpAt = 1) =>
            Add(SpriteDraw.Of(sprite, place, tint, portion, sharpAt));

        /// <returns>False when the sprite has no pixels yet.</returns>
        public bool Add(in SpriteDraw draw)
        {
            if (draw.Sprite is not { } sprite)
                return true;
            if (batch.Select(sprite, draw.Scale) is not { } region)
                return false;
            batch.Append(region, draw.Place, draw.Portion, draw.Tint);
            return true;
        }

        /// <summary>
        /// Whether a sprite has pixels to draw at a scale in pixels per unit. If not, they are wished for, and the frame
        /// still counts as whole: the caller draws something in their stead.
        /// </summary>
        public bool HasPixels(Sprite sprite, float scale) => batch.Find(sprite, scale, hasStandIn: true) is not null;

        /// <summary>Covers a rectangle, stretching only the middle. Edges shrink when there is no room for them.</summary>
        /// <param name="place">In the space that <paramref name="toCanvas"/> takes to the canvas.</param>
        /// <param name="scale">Units of that space per unit of the sprite, for the edges.</param>
        /// <param name="crop">What is shown of the rectangle, in the same space; by default all of it.</param>
        /// <returns>False when the sprite has no pixels yet.</returns>
        public bool AddSliced(
            Sprite sprite,
            SKRect place,
            in SKMatrix toCanvas,
            Color tint,
            SpriteBorder border,
            float scale,
            SKRect? crop = null
        )
        {
            var shown = crop is { } within ? SKRect.Intersect(place, within) : place;
            if (tint.A <= 0 || shown.Width <= 0 || shown.Height <= 0)
                return true;
            scale = Math.Min(scale, place.Width / (border.Left + border.Right));
            scale = Math.Min(scale, place.Height / (border.Top + border.Bottom));
            if (batch.Select(sprite, scale * toCanvas.LargestScale()) is not { } region)
                return false;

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
                var portion = new SKRect(u[column], v[row], u[column + 1], v[row + 1]);
                if (Crop(ref slice, ref portion, shown))
                    batch.Append(region, Quad.Of(slice).Mapped(toCanvas), portion, tint);
            }
            return true;
        }

        /// <summary>What the colours of the sprites added from now on pass through; what came before keeps its own.</summary>
        public SKColorFilter? ColorFilter
        {
            get => batch._filter;
            set
            {
                if (value == batch._filter)
                    return;
                batch.Flush();
                batch._filter = value;
            }
        }

        /// <summary>Before anything else is drawn on the canvas, or its clip or matrix changed.</summary>
        public void Flush() => batch.Flush();

        public void Dispose()
        {
            batch.Flush();
            batch._filter = null;
        }

        /// <summary>Cuts a rectangle, and the portion of a picture that it shows, down to what lies within another.</summary>
        /// <returns>Whether anything is left.</returns>
        public static bool Crop(ref SKRect place, ref SKRect portion, SKRect within)
        {
            var kept = SKRect.Intersect(place, within);
            if (kept.Width <= 0 || kept.Height <= 0)
                return false;
            if (kept != place)
            {
                var (across, down) = (portion.Width / place.Width, portion.Height / place.Height);
                portion = new SKRect(
                    portion.Left + (kept.Left - place.Left) * across,
                    portion.Top + (kept.Top - place.Top) * down,
                    portion.Right - (place.Right - kept.Right) * across,
                    portion.Bottom - (place.Bottom - kept.Bottom) * down
                );
                place = kept;
            }
            return true;
        }
    }
}

/// <summary>
/// A sprite as the batch takes it, worked out apart from the adding, so that it can be done on another thread. No
/// sprite: nothing shows.
/// </summary>
/// <param name="Place">Of the portion that is drawn.</param>
/// <param name="Scale">In units of the place per unit of the sprite, at the largest it will be drawn.</param>
internal readonly record struct SpriteDraw(Sprite? Sprite, Quad Place, Color Tint, SKRect Portion, float Scale)
{
    public static SpriteDraw Of(Sprite sprite, in Quad place, Color tint, SKRect portion, float sharpAt = 1)
    {
        if (tint.A <= 0 || portion.Width <= 0 || portion.Height <= 0)
            return default;
        var scale = new Vector2(place.Across.Length(), place.Down.Length()) / sprite.Size;
        return new(sprite, place.Portion(portion), tint, portion, Math.Max(scale.X, scale.Y) * sharpAt);
    }
}
