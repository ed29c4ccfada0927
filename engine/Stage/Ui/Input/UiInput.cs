using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>
/// Takes the window's events on the main thread and hands them to the controls, in order, at the start of the next
/// frame. Points are in canvas units from the lower left corner.
/// </summary>
public sealed class UiInput
{
    private readonly Queue<Event> _events = new();
    private readonly Screen _screen;
    private readonly Pointer _pointer;
    private TextField? _focused;

    internal UiInput(Screen screen) => (_screen, _pointer) = (screen, new Pointer(screen));

    private enum Kind
    {
        Press,
        Move,
        Release,
        Cancel,
        Wheel,
        Text,
        Key,
    }

    public static UiInput Current => Screen.Current.Input;

    /// <summary>A text field has the keyboard.</summary>
    public bool WantsText => _focused is not null;

    public void Press(Vector2 point) => _events.Enqueue(new(Kind.Press, point));

    public void Move(Vector2 point) => _events.Enqueue(new(Kind.Move, point));

    public void Release(Vector2 point) => _events.Enqueue(new(Kind.Release, point));

    /// <summary>Ends a press without a click, as when the window loses the pointer.</summary>
    public void Cancel() => _events.Enqueue(new(Kind.Cancel));

    /// <summary>Positive notches are away from the user, and scroll towards the start.</summary>
    public void Wheel(Vector2 point, float notches) => _events.Enqueue(new(Kind.Wheel, point, notches));

    public void Type(string text) => _events.Enqueue(new(Kind.Text, Text: text));

    public void Press(EditKey key) => _events.Enqueue(new(Kind.Key, Key: key));

    internal void Focus(TextField? field)
    {
        _focused?.HasFocus = false;
        _focused = field;
        _focused?.HasFocus = true;
    }

    internal void Deliver()
    {
        DropHiddenControls();
        while (_events.TryDequeue(out var next))
        {
            try
            {
                // The event before may have opened a screen, which this one must find in its place.
                _screen.UpdateLayout();
                Deliver(next);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
            DropHiddenControls();
        }
    }

    private void Deliver(Event input)
    {
        // csharpier-ignore
        switch (input.Kind)
        {
            case Kind.Press: Focus(null); _pointer.Press(input.Point); break;
            case Kind.Move: _pointer.Move(input.Point); break;
            case Kind.Release: _pointer.Release(input.Point); break;
            case Kind.Cancel: _pointer.Cancel(); break;
            case Kind.Wheel: _pointer.Wheel(input.Point, input.Notches); break;
            case Kind.Text: _focused?.Type(input.Text); break;
            case Kind.Key: _focused?.Press(input.Key); break;
        }
    }

    private void DropHiddenControls()
    {
        if (_focused is { IsLive: false } or { Interactable: false })
            Focus(null);
        _pointer.LetGoOfHiddenControl();
    }

    private readonly record struct Event(
        Kind Kind,
        Vector2 Point = default,
        float Notches = 0,
        string Text = "",
        EditKey Key = default
    );
}
