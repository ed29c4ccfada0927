using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>A rule by which an element arranges its active children.</summary>
public abstract record Layout
{
    public Insets Padding { get; init; }

    /// <summary>The length that the children need, the padding included.</summary>
    internal abstract float Measure(Element parent, Axis axis);

    internal abstract void Arrange(Element parent, Axis axis);

    private protected static Element? ChildAt(Element parent, int index) =>
        parent.Children[index] is Element { Active: true, IsDestroyed: false, IgnoresLayout: false } child
            ? child
            : null;

    internal static float Lead(Align align, float spare) =>
        align switch
        {
            Align.Centre => spare / 2,
            Align.End => spare,
            _ => 0,
        };

    private protected float Room(Element parent, Axis axis) => parent.Size.Along(axis) - Padding.Along(axis);

    /// <summary>Places a child at a distance from the padded left or top edge, as one reads.</summary>
    private protected void Put(Element parent, Element child, Axis axis, float distance, float length)
    {
        var bounds = parent.Bounds;
        var min =
            axis == Axis.Horizontal
                ? bounds.X + Padding.Left + distance
                : bounds.Max.Y - Padding.Top - distance - length;
        child.Arrange(axis, min, length);
    }
}

/// <summary>A component that shapes its own element whenever that is marked for layout or changes size.</summary>
public interface ILayoutController
{
    void LayOutHorizontally();

    /// <summary>Follows the horizontal pass.</summary>
    void LayOutVertically();
}

public readonly record struct Insets(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public static implicit operator Insets(float all) => new(all, all, all, all);

    internal float Along(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

/// <summary>The start is the left or the top.</summary>
public enum Align
{
    Start,
    Centre,
    End,
    Stretch,
}

[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}

public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class AxisExtensions
{
    public static float Along(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}
