using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>Draws a tree of elements, parents first. Each draws in its own space, turned over so that y runs down.</summary>
internal readonly struct Painter(SKCanvas canvas, Stage stage)
{
    // csharpier-ignore
    private static readonly SKPaint GreyPaint = new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.24f, 0.48f, 0.08f, 0, 0.12f,
            0.24f, 0.48f, 0.08f, 0, 0.11f,
            0.24f, 0.48f, 0.08f, 0, 0.17f,
            0,     0,     0,     1, 0,
        ]),
    };

    private static readonly SKRoundRect RoundedClip = new();

    private readonly SKMatrix _view = canvas
        .TotalMatrix.PreConcat(SKMatrix.CreateScale(stage.Scale, stage.Scale))
        .PreConcat(SKMatrix.CreateTranslation(0, stage.CanvasSize.Y));

    public void Draw(Node node, float opacity)
    {
        if (!node.IsLive)
            return;
        if (node is not Element element)
        {
            DrawChildren(node, opacity);
            return;
        }

        opacity *= element.Opacity;
        if (opacity <= 0)
            return;
        if (element is Graphic or { Clips: true } or { Greyed: true })
            Draw(element, opacity);
        else
            DrawChildren(element, opacity);
    }

    private void Draw(Element element, float opacity)
    {
        ref readonly var world = ref element.WorldMatrix;
        var bounds = element.Bounds;
        var rect = new SKRect(bounds.X, -bounds.Max.Y, bounds.Max.X, -bounds.Y);
        var saved = canvas.Save();
        canvas.SetMatrix(
            _view.PreConcat(new(world.M11, -world.M21, world.M41, -world.M12, world.M22, -world.M42, 0, 0, 1))
        );

        // The layer leaves room for children that stick out a little, and no more: its cost is its area.
        if (element.Greyed)
            canvas.SaveLayer(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), GreyPaint);
        (element as Graphic)?.DrawFilled(canvas, rect, opacity);
        if (element.Clips)
            Clip(rect, element.ClipRadius);
        DrawChildren(element, opacity);
        canvas.RestoreToCount(saved);
    }

    private void Clip(SKRect rect, float radius)
    {
        if (radius <= 0)
        {
            canvas.ClipRect(rect);
            return;
        }

        RoundedClip.SetRect(rect, radius, radius);
        canvas.ClipRoundRect(RoundedClip, antialias: true);
    }

    private void DrawChildren(Node node, float opacity)
    {
        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], opacity);
    }
}
