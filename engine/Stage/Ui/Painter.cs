using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Draws a tree of elements, parents first, each in its own space turned over so that y runs down. Their sprites,
/// pictures and boxes go into one batch, in the canvas's pixels, so that a screen takes a few draw calls.
/// </summary>
internal readonly ref struct Painter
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

    private readonly SKCanvas _canvas;
    private readonly SpriteBatch.Scope _batch;
    private readonly SKMatrix _view;

    private Painter(SKCanvas canvas, SpriteBatch.Scope batch, SKMatrix view) =>
        (_canvas, _batch, _view) = (canvas, batch, view);

    public static void Draw(SKCanvas canvas, Stage stage, Node root)
    {
        var view = canvas
            .TotalMatrix.PreConcat(SKMatrix.CreateScale(stage.Scale, stage.Scale))
            .PreConcat(SKMatrix.CreateTranslation(0, stage.CanvasSize.Y));
        var saved = canvas.Save();
        canvas.ResetMatrix();
        using (var batch = stage.Batch.Begin(canvas))
            new Painter(canvas, batch, view).Draw(root, opacity: 1);
        canvas.RestoreToCount(saved);
    }

    private void Draw(Node node, float opacity)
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
        var toCanvas = _view.PreConcat(
            new(world.M11, -world.M21, world.M41, -world.M12, world.M22, -world.M42, 0, 0, 1)
        );

        // A greyed layer is a picture of its own, which the software rasteriser pays dearly for. Art that goes wholly
        // through the batch is greyed there instead, sprite by sprite: the grey is a map of colours that commutes with
        // laying one colour over another, so it comes out as the layer would.
        var greysInBatch = element.Greyed && _batch.ColorFilter is null && IsOnlyArt(element);
        if (greysInBatch)
            _batch.ColorFilter = GreyPaint.ColorFilter;

        // Layers and clips are the canvas's: what the batch holds goes first, and it draws in pixels again after.
        var (layered, saved) = ((element.Greyed && !greysInBatch) || element.Clips, 0);
        if (layered)
        {
            _batch.Flush();
            saved = _canvas.Save();
        }

        // The layer leaves room for children that stick out a little, and no more: its cost is its area.
        if (element.Greyed && !greysInBatch)
        {
            _canvas.SetMatrix(toCanvas);
            _canvas.SaveLayer(SKRect.Inflate(rect, rect.Width / 2, rect.Height / 2), GreyPaint);
            _canvas.ResetMatrix();
        }
        (element as Graphic)?.DrawFilled(new GraphicPainter(_canvas, _batch, toCanvas, crop: null), rect, opacity);
        if (element.Clips)
        {
            _batch.Flush();
            _canvas.SetMatrix(toCanvas);
            Clip(rect, element.ClipRadius);
            _canvas.ResetMatrix();
        }
        DrawChildren(element, opacity);
        if (layered)
        {
            _batch.Flush();
            _canvas.RestoreToCount(saved);
        }
        if (greysInBatch)
            _batch.ColorFilter = null;
    }

    /// <summary>Whether all that an element shows is images without clips or layers, which go through the batch.</summary>
    private static bool IsOnlyArt(Element element)
    {
        if (element is Graphic and not Image || element.Clips)
            return false;
        foreach (var child in element.Children)
        {
            if (child.IsLive && (child is not Element inner || inner.Greyed || !IsOnlyArt(inner)))
                return false;
        }
        return true;
    }

    private void Clip(SKRect rect, float radius)
    {
        if (radius <= 0)
        {
            _canvas.ClipRect(rect);
            return;
        }

        RoundedClip.SetRect(rect, radius, radius);
        _canvas.ClipRoundRect(RoundedClip, antialias: true);
    }

    private void DrawChildren(Node node, float opacity)
    {
        for (var i = 0; i < node.Children.Count; i++)
            Draw(node.Children[i], opacity);
    }
}
