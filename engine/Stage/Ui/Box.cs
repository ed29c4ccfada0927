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

    private (Color Top, Color Bottom, float From, float To) _gradientKey;
    private SKShader? _gradient;

    public Box(BoxStyle style, string name = "")
        : base(name)
    {
        Style = style;
        BlocksPointer = true;
    }

    public Box(Color fill, string name = "")
        : this(new BoxStyle(fill), name) { }

    public BoxStyle Style { get; set; }

    protected override void Draw(SKCanvas canvas, SKRect rect, Color tint)
    {
        var (style, paint) = (Style, Screen.Current.Paint);
        paint.Reset();
        if (tint.A < 1 && style.IsLayered)
        {
            // Faded one by one, the layers would show through each other.
            paint.Color = (Color.White with { A = tint.A }).ToSkia();
            canvas.SaveLayer(SKRect.Inflate(rect, 1, 1 + style.ShadowDrop), paint);
            tint = tint with { A = 1 };
        }

        paint.IsAntialias = style.Radius > 0;
        var radius = Math.Min(style.Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (style.ShadowDrop > 0)
            Paint(rect with { Location = rect.Location + new SKPoint(0, style.ShadowDrop) }, radius, style.Shadow);
        if (style.OutlineWidth > 0)
            Paint(rect, radius, style.Outline);

        var face = SKRect.Inflate(rect, -style.OutlineWidth, -style.OutlineWidth);
        radius = Math.Max(0, radius - style.OutlineWidth);
        if (style.LipHeight > 0)
            Paint(face, radius, style.Lip);
        face.Bottom -= style.LipHeight;

        if (style.FillBottom is { } bottom)
            PaintGradient(canvas, paint, face, radius, style.Fill * tint, bottom * tint);
        else
            Paint(face, radius, style.Fill);

        if (style.Gloss > 0)
        {
            var inset = Math.Min(9, face.Height / 8);
            var height = Math.Min(face.Height * 0.36f, TallestGloss);
            var sheen = SKRect.Create(face.Left + inset, face.Top + inset * 0.8f, face.Width - 2 * inset, height);
            Paint(sheen, Math.Min(height / 2, radius - inset / 2), Color.White with { A = style.Gloss });
        }

        void Paint(SKRect area, float corner, Color color)
        {
            paint.Color = (color * tint).ToSkia();
            if (area is { Width: > 0, Height: > 0 })
                canvas.DrawRoundRect(area, corner, corner, paint);
        }
    }

    protected override void OnDestroyed() => _gradient?.Dispose();

    private void PaintGradient(SKCanvas canvas, SKPaint paint, SKRect face, float radius, Color top, Color bottom)
    {
        if (_gradient is null || _gradientKey != (top, bottom, face.Top, face.Bottom))
        {
            _gradientKey = (top, bottom, face.Top, face.Bottom);
            _gradient?.Dispose();
            SKColor[] colors = [top.ToSkia(), bottom.ToSkia()];
            _gradient = SKShader.CreateLinearGradient(
                new(0, face.Top),
                new(0, face.Bottom),
                colors,
                SKShaderTileMode.Clamp
            );
        }
        paint.Color = SKColors.White;
        paint.Shader = _gradient;
        canvas.DrawRoundRect(face, radius, radius, paint);
        paint.Shader = null;
    }
}
