using System.Buffers;
using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>A block of text as pixels. Stroking glyphs is slow, so it is done once and the image drawn thereafter.</summary>
internal sealed class TextPicture : IDisposable
{
    /// <summary>Ems around the block, for outline, drop and accents.</summary>
    private const float Margin = 0.35f;
    private const float LongestSide = 4096;

    /// <summary>One for each thread that paints text: pictures are made often, and one at a time.</summary>
    [ThreadStatic]
    private static SKPaint? _painting;

    private List<(Sprite Sprite, SKRect Area)>? _icons;
    private SKImage _image;
    private readonly float _pixelsPerEm;
    private readonly int _margin;

    public TextPicture(Look look)
    {
        Of = look;
        _pixelsPerEm = PixelsPerEm(look);
        _margin = (int)MathF.Ceiling(Margin * _pixelsPerEm);
        var pixels = look.Block.Size * _pixelsPerEm + new Vector2(2 * _margin + 1);

        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(_margin, _margin);
            canvas.Scale(_pixelsPerEm);
            Paint(canvas);
        }
        bitmap.SetImmutable();
        _image = SKImage.FromBitmap(bitmap);
    }

    public Look Of { get; }

    /// <summary>The resolution that a look is painted at: less than it asks for when the picture would be too large.</summary>
    public static float PixelsPerEm(in Look look)
    {
        var extent = look.Block.Size + new Vector2(2 * Margin);
        return Math.Min(look.PixelsPerEm, LongestSide / Math.Max(extent.X, extent.Y));
    }

    /// <summary>Where the icon of a piece goes, in ems from the block's top left.</summary>
    /// <param name="at">Where <see cref="TextBlock.Place"/> put the piece.</param>
    /// <returns>False for a piece that is no icon, or an icon that is not known.</returns>
    public static bool TryPlaceIcon(in Piece piece, Vector2 at, out Sprite sprite, out SKRect area)
    {
        (sprite, area) = (null!, default);
        if (piece.Kind != PieceKind.Icon || !Screen.Current.InlineIcons.TryGetValue(piece.Icon, out var path))
            return false;
        var side = Markup.IconSize * piece.Size;
        (sprite, area) = (Sprite.Load(path), SKRect.Create(at.X, at.Y - side / 2, side, side));
        return true;
    }

    /// <summary>Draws with the block's top left corner at the origin, in a space whose unit is the em.</summary>
    public void Draw(in GraphicPainter painter, float opacity)
    {
        var tint = Color.White with { A = opacity };
        if (_icons is not null)
        {
            foreach (var (sprite, area) in _icons)
                painter.Draw(sprite, area, tint);
        }

        if (painter.Gpu is { } gpu)
            Texture.MoveToCard(ref _image, gpu);

        // A picture is a texture of its own, which ends the batch in any case; drawn as an image, it needs no shader,
        // which a label whose number changes at every frame would make anew. Off the pixel grid it would blur.
        var inPixels = painter.Within(SKMatrix.CreateScale(1 / _pixelsPerEm, 1 / _pixelsPerEm)).OnWholePixels();
        var canvas = inPixels.BeginDirect(out var saved);
        var paint = Screen.Current.Paint;
        paint.Reset();
        paint.Color = tint.ToSkia();
        canvas.DrawImage(_image, -_margin, -_margin, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => _image.Dispose();

    private void Paint(SKCanvas canvas)
    {
        var (style, pieces) = (Of.Style, Of.Block.Pieces);
        var at = pieces.Count <= 64 ? stackalloc Vector2[pieces.Count] : new Vector2[pieces.Count];
        Of.Block.Place(Of.Align, at);

        // Shaped once for the outline, its drop and the fill alike.
        var words = ArrayPool<SKTextBlob?>.Shared.Rent(pieces.Count);
        for (var i = 0; i < pieces.Count; i++)
            words[i] = pieces[i].Text.Length > 0 ? SKTextBlob.Create(pieces[i].Text, Screen.Current.Font.Skia) : null;

        var paint = _painting ??= new SKPaint();
        paint.Reset();
        (paint.IsAntialias, paint.StrokeJoin) = (true, SKStrokeJoin.Round);
        if (style.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * style.OutlineWidth * Font.DrawnSize;
            PaintWords(canvas, paint, words, at, style.Outline, style.Drop);
            PaintWords(canvas, paint, words, at, style.Outline, 0);
            paint.Style = SKPaintStyle.Fill;
        }
        PaintWords(canvas, paint, words, at, null, 0);

        for (var i = 0; i < pieces.Count; i++)
        {
            if (TryPlaceIcon(pieces[i], at[i], out var sprite, out var area))
                (_icons ??= new(1)).Add((sprite, area));
        }

        for (var i = 0; i < pieces.Count; i++)
            words[i]?.Dispose();
        ArrayPool<SKTextBlob?>.Shared.Return(words, clearArray: true);
    }

    private void PaintWords(
        SKCanvas canvas,
        SKPaint paint,
        SKTextBlob?[] words,
        ReadOnlySpan<Vector2> at,
        Color? color,
        float drop
    )
    {
        var pieces = Of.Block.Pieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (words[i] is not { } word)
                continue;
            var piece = pieces[i];
            paint.Color = (color ?? piece.Color ?? Of.Color).ToSkia();
            canvas.Save();
            canvas.Translate(at[i].X, at[i].Y + (Font.CapHeight / 2 + drop) * piece.Size);
            canvas.Scale(piece.Size / Font.DrawnSize);
            canvas.DrawText(word, 0, 0, paint);
            canvas.Restore();
        }
    }

    /// <summary>Everything that the pixels depend on.</summary>
    internal readonly record struct Look(TextBlock Block, TextStyle Style, Align Align, Color Color, float PixelsPerEm);
}
