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

    private readonly List<(Sprite Sprite, SKRect Area)> _icons = [];
    private readonly SKImage _image;
    private readonly float _pixelsPerEm;
    private readonly int _margin;

    public TextPicture(Look look)
    {
        Of = look;
        var extent = look.Block.Size + new Vector2(2 * Margin);
        _pixelsPerEm = Math.Min(look.PixelsPerEm, LongestSide / Math.Max(extent.X, extent.Y));
        _margin = (int)MathF.Ceiling(Margin * _pixelsPerEm);
        var pixels = look.Block.Size * _pixelsPerEm + new Vector2(2 * _margin + 1);

        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(_margin, _margin);
            canvas.Scale(_pixelsPerEm);
            Paint(canvas, [.. look.Block.Place(look.Align)]);
        }
        bitmap.SetImmutable();
        _image = SKImage.FromBitmap(bitmap);
    }

    public Look Of { get; }

    /// <summary>Draws with the block's top left corner at the origin, on a canvas whose unit is the em.</summary>
    public void Draw(SKCanvas canvas, float opacity)
    {
        var tint = Color.White with { A = opacity };
        foreach (var (sprite, area) in _icons)
            sprite.Draw(canvas, area, tint);

        canvas.Scale(1 / _pixelsPerEm);
        var matrix = canvas.TotalMatrix;
        // Off the pixel grid, an image drawn at its own size would blur.
        if (Math.Abs(matrix.ScaleX - 1) + Math.Abs(matrix.ScaleY - 1) + Math.Abs(matrix.SkewX) < 1e-3f)
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)));

        var paint = Screen.Current.Paint;
        paint.Reset();
        paint.Color = tint.ToSkia();
        canvas.DrawImage(_image, -_margin, -_margin, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    public void Dispose() => _image.Dispose();

    private void Paint(SKCanvas canvas, List<(Piece Piece, Vector2 At)> pieces)
    {
        var style = Of.Style;
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = 2 * style.OutlineWidth * Font.DrawnSize;
            PaintWords(style.Outline, style.Drop);
            PaintWords(style.Outline, 0);
            paint.Style = SKPaintStyle.Fill;
        }
        PaintWords(null, 0);

        foreach (var (piece, at) in pieces)
        {
            if (piece.Kind != PieceKind.Icon || !Screen.Current.InlineIcons.TryGetValue(piece.Icon, out var path))
                continue;
            var side = Markup.IconSize * piece.Size;
            _icons.Add((Sprite.Load(path), SKRect.Create(at.X, at.Y - side / 2, side, side)));
        }

        void PaintWords(Color? color, float drop)
        {
            foreach (var (piece, at) in pieces.Where(placed => placed.Piece.Text.Length > 0))
            {
                paint.Color = (color ?? piece.Color ?? Of.Color).ToSkia();
                canvas.Save();
                canvas.Translate(at.X, at.Y + (Font.CapHeight / 2 + drop) * piece.Size);
                canvas.Scale(piece.Size / Font.DrawnSize);
                canvas.DrawText(piece.Text, 0, 0, SKTextAlign.Left, Screen.Current.Font.Skia, paint);
                canvas.Restore();
            }
        }
    }

    /// <summary>Everything that the pixels depend on.</summary>
    internal readonly record struct Look(TextBlock Block, TextStyle Style, Align Align, Color Color, float PixelsPerEm);
}
