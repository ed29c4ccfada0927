using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Corvane.ScreenAreas;

/// <summary>A layout controller that keeps its element clear of some part of the screen.</summary>
public abstract class AreaController : Component, ILayoutController
{
    private Canvas? _canvasCache;
    private Node? _parent;

    public Element Element => (Element)Node;

    public Canvas? RootCanvas =>
        _canvasCache is { IsLive: true, IsRoot: true } && Node.IsBelow(_canvasCache)
            ? _canvasCache
            : _canvasCache = SafeAreaUtils.GetRootCanvas(Node);

    /// <summary>Whether what the last pass went by has changed since.</summary>
    private protected abstract bool IsOutOfDate { get; }

    public abstract void LayOutHorizontally();

    public abstract void LayOutVertically();

    public void SetDirty()
    {
        if (IsLive)
            Element.MarkForLayout();
    }

    protected override void OnEnable() => SetDirty();

    protected override void OnFrame()
    {
        if (IsOutOfDate || _parent != Node.Parent)
            SetDirty();
        _parent = Node.Parent;
    }

    /// <summary>The root canvas, in its own units.</summary>
    private protected static Rect GetScreenRect(Canvas canvas) => InUnitsOf(canvas, canvas);

    /// <summary>The element, in the root canvas's units.</summary>
    private protected Rect GetWorldRect(Canvas canvas) => InUnitsOf(canvas, Element);

    private static Rect InUnitsOf(Canvas canvas, Element element) =>
        new(Vector2.Transform(element.Bounds.Min, element.WorldMatrix) / canvas.WorldScale.AsVector2(), element.Size);
}
