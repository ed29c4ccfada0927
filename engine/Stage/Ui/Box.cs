using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>The look of a <see cref="Box"/>. Everything but the shadow stays inside the rectangle.</summary>
/// <param name="Radius">Of the corners; more than half the shorter side gives a pill.</param>
public sealed record BoxStyle(Color Fill, float Radius = 0)
{
    /// <summary>The fill turns into this colour towards the bottom.</summary>
    public Color? FillBottom { get; init; }

    public Color Outline { get; init; }
    public float OutlineWidth { get; init; }

    /// <summary>A band along the bottom that gives the box thickness.</summary>
    public Color Lip { get; init; }
    public float LipHeight { get; init; }

    /// <summary>The opacity of a white sheen over the upper part.</summary>
    public float Gloss { get; init; }

    public Color Shadow { get; init; }
    public float ShadowDrop { get; init; }

    internal bool IsLayered => OutlineWidth > 0 || LipHeight > 0 || Gloss > 0 || ShadowDrop > 0;
}

/// <summary>A rounded rectangle drawn from a style, sharp at any size. It stops the pointer.</summary>
public class Box : Graphic
{
    private const float TallestGloss = 64;

    private BoxArt? _art;

    public Box(BoxStyle style, string name = "")
        : base(name)
    {
        Style = style;
        BlocksPointer = true;
    }

    public Box(Color fill, string name = "")
        : this(new BoxStyle(fill), name) { }

    public BoxStyle Style { get; set; }

    /// <summary>Paints a box in the style's own colours, multiplied by a tint, with the rectangle's shape.</summary>
    internal static void Paint(SKCanvas canvas, SKPaint paint, BoxStyle style, SKRect rect, Color tint)
    {
        paint.IsAntialias = style.Radius > 0;
        var radius = Math.Min(style.Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (style.ShadowDrop > 0)
            Fill(rect with { Location = rect.Location + new SKPoint(0, style.ShadowDrop) }, radius, style.Shadow);
        if (style.OutlineWidth > 0)
            Fill(rect, radius, style.Outline);

        var face = SKRect.Inflate(rect, -style.OutlineWidth, -style.OutlineWidth);
        radius = Math.Max(0, radius - style.OutlineWidth);
        if (style.LipHeight > 0)
            Fill(face, radius, style.Lip);
        face.Bottom -= style.LipHeight;

        if (style.FillBottom is { } bottom)
        {
            SKColor[] colors = [(style.Fill * tint).ToSkia(), (bottom * tint).ToSkia()];
            using var gradient = SKShader.CreateLinearGradient(
                new(0, face.Top),
                new(0, face.Bottom),
                colors,
                SKShaderTileMode.Clamp
            );
            paint.Color = SKColors.White;
            paint.Shader = gradient;
            canvas.DrawRoundRect(face, radius, radius, paint);
            paint.Shader = null;
        }
        else
            Fill(face, radius, style.Fill);

        if (style.Gloss > 0)
        {
            var (sheen, corner) = Sheen(face, radius);
            Fill(sheen, corner, Color.White with { A = style.Gloss });
        }

        void Fill(SKRect area, float corner, Color color)
        {
            paint.Color = (color * tint).ToSkia();
            if (area is { Width: > 0, Height: > 0 })
                canvas.DrawRoundRect(area, corner, corner, paint);
        }
    }

    /// <summary>Where the gloss lies on a face with corners of some radius, and the radius of its own.</summary>
    internal static (SKRect Area, float Radius) Sheen(SKRect face, float radius)
    {
        var inset = Math.Min(9, face.Height / 8);
        var height = Math.Min(face.Height * 0.36f, TallestGloss);
        var area = SKRect.Create(face.Left + inset, face.Top + inset * 0.8f, face.Width - 2 * inset, height);
        return (area, Math.Min(height / 2, radius - inset / 2));
    }

    private protected override void Draw(in GraphicPainter painter, SKRect rect, Color tint)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        // Baked, a box batches with the sprites around it; until it is, or where it cannot be, it is drawn here.
        var art = _art = BoxArt.For(Style, rect.Size, known: _art);
        if (art.FitsAt(painter.PixelsPerUnit) && painter.DrawSliced(art.Sprite, art.Place(rect), tint, art.Border))
            return;

        var (canvas, paint) = (painter.BeginDirect(out var saved), Screen.Current.Paint);
        paint.Reset();
        if (tint.A < 1 && Style.IsLayered)
        {
            // Faded one by one, the layers would show through each other.
            paint.Color = (Color.White with { A = tint.A }).ToSkia();
            canvas.SaveLayer(SKRect.Inflate(rect, 1, 1 + Style.ShadowDrop), paint);
            tint = tint with { A = 1 };
        }
        Paint(canvas, paint, Style, rect, tint);
        canvas.RestoreToCount(saved);
    }
}
