using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// Clips its element and moves a child, the content, behind it by drag and by wheel. Content shorter than the view
/// rests at its anchor. While the view is not interactable, code may put the content anywhere.
/// </summary>
public sealed class ScrollView(Element content, Axis axis = Axis.Vertical) : Control
{
    private const float WheelStep = 160;

    /// <summary>The glide's speed falls by a factor of e in 1 / Friction seconds.</summary>
    private const float Friction = 4;
    private const float RestingSpeed = 20;
    private const float FastestGlide = 7000;

    private float _lastPoint;
    private float _draggedThisFrame;
    private float _speed;
    private bool _isDragging;
    private Vector2 _overhang;

    public Element Content => content;
    public Axis Axis => axis;

    internal bool CanScroll => Interactable && IsLive && content.Size.Along(axis) > Element.Size.Along(axis);

    /// <summary>The sign of the content's movement as the view goes on towards the end.</summary>
    private float Forwards => axis == Axis.Vertical ? 1 : -1;

    /// <summary>A view that fills its parent, around content that is placed at its start and grows with its layout.</summary>
    public static Element Around(Element content, Axis axis = Axis.Vertical, string name = "scroll")
    {
        (content.Place, content.Fit) =
            axis == Axis.Vertical
                ? (Place.TopBand(0), Fit.Height)
                : (Place.Left(0, 0) with { MinAnchor = Vector2.Zero, MaxAnchor = Vector2.UnitY }, Fit.Width);
        return new Element(name) { Children = [content], Components = [new ScrollView(content, axis)] };
    }

    internal void BeginDrag(Vector2 point)
    {
        _isDragging = true;
        _speed = 0;
        _lastPoint = Element.ToLocal(point).Along(axis);
    }

    internal void Drag(Vector2 point)
    {
        var position = Element.ToLocal(point).Along(axis);
        if (!CanScroll || float.IsNaN(position))
            return;
        Move(position - _lastPoint);
        _draggedThisFrame += position - _lastPoint;
        _lastPoint = position;
    }

    internal void EndDrag() => _isDragging = false;

    internal void Stop() => _speed = 0;

    /// <summary>Positive notches go back towards the start.</summary>
    internal void Wheel(float notches)
    {
        _speed = 0;
        Move(-Forwards * notches * WheelStep);
    }

    protected override void OnCreate() => Element.Clips = true;

    protected override void OnDisable() => _speed = 0;

    protected override void OnLateFrame()
    {
        var seconds = Time.UnscaledDelta;
        if (_isDragging && seconds > 0)
            _speed = Math.Clamp(float.Lerp(_speed, _draggedThisFrame / seconds, 0.5f), -FastestGlide, FastestGlide);
        _draggedThisFrame = 0;
        if (_isDragging || !Interactable)
            return;

        if (Math.Abs(_speed) > RestingSpeed)
        {
            Move(_speed * seconds);
            _speed *= MathF.Exp(-Friction * seconds);
        }
        else if (content.Size - Element.Size != _overhang)
        {
            Move(0);
        }
        _overhang = content.Size - Element.Size;
    }

    private void Move(float distance)
    {
        var (view, inner) = (Element.Bounds, content.Bounds);
        var position = content.LocalPosition.AsVector2();
        var flushAtMin = view.Min.Along(axis) - inner.Min.Along(axis);
        var flushAtMax = view.Max.Along(axis) - inner.Max.Along(axis);
        if (flushAtMax < flushAtMin)
            content.LocalPosition = new(
                position.With(axis, Math.Clamp(position.Along(axis) + distance, flushAtMax, flushAtMin)),
                0
            );
        else
            content.AnchoredPosition = content.AnchoredPosition.With(axis, 0);
    }
}
