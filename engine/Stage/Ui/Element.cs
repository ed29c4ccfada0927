using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// A rectangle on a <see cref="Canvas"/>, placed by anchors in its parent. It draws nothing itself, and fills its
/// parent until given another <see cref="Place"/>. Its local origin is its pivot.
/// </summary>
public partial class Element(string name = "") : Node(name)
{
    private Place _place = Place.Fill();

    public Place Place
    {
        get => _place;
        set
        {
            if (_place == value)
                return;
            var isOnlyMoved = value == _place with { Position = value.Position };
            _place = value;
            InvalidateTransform();
            if (!isOnlyMoved)
                MarkForLayout();
        }
    }

    public Vector2 Pivot => _place.Pivot;

    public Vector2 AnchoredPosition
    {
        get => _place.Position;
        set => Place = _place with { Position = value };
    }

    /// <summary>Of the lower left corner, from the minimum anchor. Setting it leaves the opposite corner alone.</summary>
    public Vector2 MinOffset
    {
        get => _place.Position - _place.Size * Pivot;
        set => SetOffsets(value, MaxOffset);
    }

    /// <summary>Of the upper right corner, from the maximum anchor.</summary>
    public Vector2 MaxOffset
    {
        get => MinOffset + _place.Size;
        set => SetOffsets(MinOffset, value);
    }

    /// <summary>What the anchors give, unless a layout or <see cref="Fit"/> has decided otherwise.</summary>
    public Vector2 Size
    {
        get
        {
            var anchored = AnchorSpan + _place.Size;
            return new(_arrangedWidth ?? anchored.X, _arrangedHeight ?? anchored.Y);
        }
        set => Place = _place with { Size = value - AnchorSpan };
    }

    /// <summary>In the element's own space.</summary>
    public Rect Bounds
    {
        get
        {
            var size = Size;
            return new(-size * Pivot, size);
        }
    }

    /// <summary>In canvas units from the canvas's lower left corner; meant for elements that are not turned.</summary>
    public Rect WorldBounds => ToWorld(Bounds);

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + _place.Position, 0);
        set => AnchoredPosition = value.AsVector2() - AnchorPoint;
    }

    /// <summary>Fades the element and everything below it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Drains the colour from the element and everything below it.</summary>
    public bool Greyed { get; set; }

    /// <summary>What lies below is neither drawn nor touched outside this rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Rounds the corners of what <see cref="Clips"/> lets be drawn.</summary>
    public float ClipRadius { get; set; }

    /// <summary>Stops the pointer from reaching what is behind. An element with a control always does.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The pointer passes through the element and everything below it, controls included.</summary>
    public bool IgnoresPointer { get; set; }

    private Vector2 AnchorSpan =>
        _place.MinAnchor != _place.MaxAnchor && Parent is Element parent
            ? parent.Size * (_place.MaxAnchor - _place.MinAnchor)
            : Vector2.Zero;

    private Vector2 AnchorPoint =>
        Parent is Element parent
            ? parent.Size * (Vector2.Lerp(_place.MinAnchor, _place.MaxAnchor, Pivot) - parent.Pivot)
            : Vector2.Zero;

    public Rect ToWorld(Rect local) =>
        Rect.Between(Vector2.Transform(local.Min, WorldMatrix), Vector2.Transform(local.Max, WorldMatrix));

    /// <summary>A canvas point in the element's own space; not a number while the element is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 point)
    {
        ref readonly var world = ref WorldMatrix;
        Matrix3x2.Invert(new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var inverse);
        return Vector2.Transform(point, inverse);
    }

    public bool Covers(Vector2 point) => Bounds.Contains(ToLocal(point));

    private void SetOffsets(Vector2 min, Vector2 max) =>
        Place = _place with { Position = Vector2.Lerp(min, max, Pivot), Size = max - min };
}
