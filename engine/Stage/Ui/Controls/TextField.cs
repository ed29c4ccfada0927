/*
 * Holds a string that is edited at its end and mirrors it in a label. Type and Press build a new
 * string and assign it to Text, whose setter redraws through Show before it raises Changed, so
 * listeners find the label up to date. HasFocus redraws too, since the caret and the placeholder
 * depend on it.
 */
using System.Globalization;
using System.Numerics;

namespace Corvane.Engine.Ui;

/// <summary>One line of typed text, shown by a label as it stands. A press gives it the keyboard.</summary>
public sealed class TextField(Label label, Element? placeholder = null) : Control
{
    private const char Caret = '|';

    public event Action<string>? Changed;
    public event Action? Submitted;

    /// <summary>
    /// Counted in UTF-16 units and applied by Type alone; text assigned directly may be longer.
    /// </summary>
    public int MaxLength { get; init; } = 256;

    /// <summary>Shows a mark in place of each character.</summary>
    public bool IsSecret { get; init; }

    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Show();
            Changed?.Invoke(value);
        }
    } = "";

    public bool HasFocus
    {
        get;
        internal set
        {
            field = value;
            Show();
        }
    }

    public void Focus() => UiInput.Current.Focus(this);

    internal void Type(string text)
    {
        var typed = Text;
        foreach (var rune in text.EnumerateRunes())
        {
            // Drops control characters, such as pasted line breaks, and skips a rune that does not
            // fit: at 255 of 256, a two-unit emoji is left out, yet a letter after it still goes
            // in.
            if (!System.Text.Rune.IsControl(rune) && typed.Length + rune.Utf16SequenceLength <= MaxLength)
                typed += rune;
        }
        Text = typed;
    }

    internal void Press(EditKey key)
    {
        // Cuts at the start of the last text element, so a letter goes together with its combining
        // accent.
        if (key == EditKey.Backspace && Text.Length > 0)
            Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
        else if (key == EditKey.Paste)
            Type(Host.Seams.Find<IClipboard>()?.Text ?? "");
        else if (key == EditKey.Enter)
            Submitted?.Invoke();
    }

    protected override void OnCreate()
    {
        label.IsPlain = true;
        Show();
    }

    protected override void OnPointerDown(Vector2 point)
    {
        if (Interactable)
            Focus();
    }

    private void Show()
    {
        var shown = IsSecret ? new string('*', Text.Length) : Text;
        label.Text = HasFocus ? shown + Caret : shown;
        // Where the text is too long, the end that is being typed stays in view.
        label.Align = label.Size.X > 0 && label.Overflows ? Align.End : Align.Start;
        placeholder?.Active = Text.Length == 0 && !HasFocus;
    }
}

public enum EditKey
{
    Backspace,
    Enter,
    Paste,
}
