using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>An element that draws something, behind its children.</summary>
public abstract class Graphic(string name) : Element(name)
{
    /// <summary>How far outlines and shadows may reach beyond the rectangle.</summary>
    private const float Bleed = 48;

    /// <summary>Multiplies its colours; its children keep theirs.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The share that is shown, from 0 to 1, starting at <see cref="FillFrom"/>.</summary>
    public float FillAmount { get; set; } = 1;
    public Edge FillFrom { get; set; }

    internal void DrawFilled(in GraphicPainter painter, SKRect rect, float opacity)
    {
        var tint = Color with { A = Color.A * opacity };
        if (tint.A <= 0 || FillAmount <= 0 || !painter.Shows(SKRect.Inflate(rect, Bleed, Bleed)))
            return;
        if (FillAmount < 1)
            Draw(painter.Cropped(Filled(rect)), rect, tint);
        else
            Draw(painter, rect, tint);
    }

    /// <param name="painter">Draws in the element's space, whose y runs down.</param>
    /// <param name="rect">The element's rectangle there.</param>
    /// <param name="tint">Its colour, faded by the elements above it.</param>
    private protected abstract void Draw(in GraphicPainter painter, SKRect rect, Color tint);

    private SKRect Filled(SKRect rect) =>
        FillFrom switch
        {
            Edge.Left => rect with { Right = rect.Left + rect.Width * FillAmount },
            Edge.Right => rect with { Left = rect.Right - rect.Width * FillAmount },
            Edge.Top => rect with { Bottom = rect.Top + rect.Height * FillAmount },
            _ => rect with { Top = rect.Bottom - rect.Height * FillAmount },
        };
}

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
