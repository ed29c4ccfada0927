using System.Numerics;

namespace Corvane.Engine.Ui;

public partial class Element
{
    private float? _arrangedWidth;
    private float? _arrangedHeight;
    private Vector2 _laidOutSize;
    private bool _isMarked = true;

    /// <summary>Arranges the active children, whose own anchors and positions then no longer count.</summary>
    public Layout? Layout
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The sides that take their length from the content: the arranged children, or a label's text.</summary>
    public Fit Fit
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Keeps its own place although its parent has a layout.</summary>
    public bool IgnoresLayout { get; init; }

    public float MinHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its share of a row's spare width. In a column, any value above 0 stretches it across.</summary>
    public float FlexibleWidth
    {
        get;
        set => Change(ref field, value);
    }
    public float FlexibleHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Grows with every mark, so a frame in which nothing was marked skips the layout pass.</summary>
    internal static int MarkCount { get; private set; }

    internal bool IsArranged => !IgnoresLayout && Parent is Element { Layout: not null };

    /// <summary>Whether a crowded row may give it less than it asks for.</summary>
    internal virtual bool CanShrink => Layout is not null && _place.Size.X <= 0;

    /// <summary>Has the element's layout and its layout controllers run at the end of the frame.</summary>
    public void MarkForLayout()
    {
        MarkCount++;
        for (var element = this; element is not null; element = element.IsArranged ? (Element?)element.Parent : null)
            element._isMarked = true;
    }

    /// <summary>Lays out now what has been marked at or below this element, for code that must measure at once.</summary>
    public void UpdateLayout()
    {
        // Heights can depend on widths, as wrapped text's does, so all widths are settled first.
        RunPass(this, Axis.Horizontal);
        RunPass(this, Axis.Vertical);
    }

    internal float Minimum(Axis axis) => axis == Axis.Horizontal ? 0 : MinHeight;

    internal float Flexibility(Axis axis) => axis == Axis.Horizontal ? FlexibleWidth : FlexibleHeight;

    internal float Preferred(Axis axis)
    {
        var declared = _place.Size.Along(axis);
        return Math.Max(Minimum(axis), declared > 0 && !Fits(axis) ? declared : MeasureContent(axis));
    }

    /// <summary>Takes the stretch of the parent's space that starts at <paramref name="min"/>.</summary>
    internal void Arrange(Axis axis, float min, float length)
    {
        SetArrangedLength(axis, length);
        var position = LocalPosition.AsVector2().With(axis, min + length * Pivot.Along(axis));
        LocalPosition = new Vector3(position, 0);
    }

    protected virtual float MeasureContent(Axis axis) => Layout?.Measure(this, axis) ?? 0;

    protected override void OnChildrenChanged() => MarkForLayout();

    /// <summary>Sets a value that the layout depends on, and says whether it differs.</summary>
    protected bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        MarkForLayout();
        return true;
    }

    private static void RunPass(Node node, Axis axis)
    {
        var element = node as Element;
        var isDue = element is not null && (element._isMarked || element.Size != element._laidOutSize);
        if (isDue)
            element!.LayOut(axis);

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true, IsDestroyed: false } child)
                RunPass(child, axis);
        }

        if (isDue && axis == Axis.Vertical)
            (element!._isMarked, element._laidOutSize) = (false, element.Size);
    }

    private void LayOut(Axis axis)
    {
        if (!IsArranged)
            SetArrangedLength(axis, Fits(axis) || IsLeftToContent(axis) ? Preferred(axis) : null);

        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] is not (ILayoutController controller and Component { IsLive: true }))
                continue;
            if (axis == Axis.Horizontal)
                controller.LayOutHorizontally();
            else
                controller.LayOutVertically();
        }
        Layout?.Arrange(this, axis);
    }

    private bool Fits(Axis axis) => (Fit & (axis == Axis.Horizontal ? Fit.Width : Fit.Height)) != 0;

    /// <summary>A label or a group that is given no length at all takes its content's.</summary>
    private bool IsLeftToContent(Axis axis) =>
        (Layout is not null || this is Label)
        && _place.Size.Along(axis) == 0
        && _place.MinAnchor.Along(axis) == _place.MaxAnchor.Along(axis);

    private void SetArrangedLength(Axis axis, float? length)
    {
        ref var arranged = ref axis == Axis.Horizontal ? ref _arrangedWidth : ref _arrangedHeight;
        if (arranged == length)
            return;
        arranged = length;
        InvalidateTransform();
    }
}
