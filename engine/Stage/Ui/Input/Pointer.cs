/*
 * Turns pointer calls into a press on a control or a drag of a scroll view. Press picks the
 * control, Move may cancel it in favour of a scroll view around it, and Release and Cancel both
 * finish through End.
 */
using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>Follows one press from its start to its end: as a click on a control, or as a drag of a scroll view.</summary>
internal sealed class Pointer(Screen screen)
{
    /// <summary>Canvas units that a press may wander before it is a drag.</summary>
    private const float DragThreshold = 24;

    private Control? _pressed;
    private ScrollView? _dragged;
    private Vector2 _pressPoint;

    public void Press(Vector2 point)
    {
        Cancel();
        _pressPoint = point;
        _pressed = screen.ControlAt(point);
        _pressed?.Node.FindAbove<ScrollView>()?.Stop();
        _pressed?.Press(point);
    }

    public void Move(Vector2 point)
    {
        if (_pressed is { KeepsDrags: false } && ScrollViewPulled(_pressed.Node, point - _pressPoint) is { } view)
        {
            Cancel();
            _dragged = view;
            // Starts from the press point, so the first Drag also makes up the distance covered
            // before the threshold was crossed.
            view.BeginDrag(_pressPoint);
        }
        _dragged?.Drag(point);
        _pressed?.OnPointerMove(point);
    }

    public void Release(Vector2 point)
    {
        // This last move can still turn the press into a drag, which leaves nothing pressed and so
        // gives no click.
        Move(point);
        End(_pressed is not null && screen.ControlAt(point) == _pressed ? PressEnd.Inside : PressEnd.Outside);
    }

    public void Cancel() => End(PressEnd.Cancelled);

    public void LetGoOfHiddenControl()
    {
        if ((_pressed ?? _dragged) is { IsLive: false })
            Cancel();
    }

    public void Wheel(Vector2 point, float notches)
    {
        for (Node? node = screen.ElementAt(point); node is not null; node = node.Parent)
        {
            if (node.Component<ScrollView>() is not { CanScroll: true } view)
                continue;
            view.Wheel(notches);
            return;
        }
    }

    /// <summary>
    /// Each view judges the pull along its own axis: 30 across and 5 up passes by a vertical inner
    /// view and reaches a horizontal outer one.
    /// </summary>
    private static ScrollView? ScrollViewPulled(Node? node, Vector2 pull) =>
        node is null ? null
        : node.Component<ScrollView>() is { CanScroll: true } view && Math.Abs(pull.Along(view.Axis)) > DragThreshold
            ? view
        : ScrollViewPulled(node.Parent, pull);

    private void End(PressEnd end)
    {
        // The fields are cleared before Release runs handlers, so one that calls Cancel cannot
        // release the control twice.
        var pressed = _pressed;
        _dragged?.EndDrag();
        (_pressed, _dragged) = (null, null);
        pressed?.Release(end);
    }
}
