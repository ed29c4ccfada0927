namespace Corvane.Engine.Ui;

public class Button : Control
{
    public Button(Action? onClick = null) => Clicked += onClick;

    public event Action? Clicked;

    /// <summary>Does what a tap does; nothing while the button is not interactable.</summary>
    public void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    protected override void OnPointerUp(PressEnd end)
    {
        if (end == PressEnd.Inside)
            Click();
    }
}

/// <summary>A button that flips a value.</summary>
public sealed class Toggle : Button
{
    public Toggle() => Clicked += () => IsOn = !IsOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed?.Invoke(value);
        }
    }
}
