using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// Makes its element answer the pointer, also where that lands on a child. Points are in canvas units, y up. Every
/// press is followed by exactly one release.
/// </summary>
public abstract class Control : Component
{
    /// <summary>Also raised while the control is not interactable.</summary>
    public event Action? Pressed;
    public event Action<PressEnd>? Released;
    public event Action? InteractableChanged;

    public Element Element => (Element)Node;

    /// <summary>A control that is not still takes presses and stops the pointer, but does nothing with them.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            InteractableChanged?.Invoke();
        }
    } = true;

    public bool IsPressed { get; private set; }

    /// <summary>Whether a drag that starts on it is its own, not that of a scroll view around it.</summary>
    protected internal virtual bool KeepsDrags => false;

    internal void Press(Vector2 point)
    {
        IsPressed = true;
        OnPointerDown(point);
        Pressed?.Invoke();
    }

    internal void Release(PressEnd end)
    {
        IsPressed = false;
        Released?.Invoke(end);
        OnPointerUp(end);
    }

    protected internal virtual void OnPointerMove(Vector2 point) { }

    protected virtual void OnPointerDown(Vector2 point) { }

    protected virtual void OnPointerUp(PressEnd end) { }
}

public enum PressEnd
{
    /// <summary>Let go over the control: a click.</summary>
    Inside,
    Outside,

    /// <summary>The press became a scroll, the control was hidden, or the window lost the pointer.</summary>
    Cancelled,
}
