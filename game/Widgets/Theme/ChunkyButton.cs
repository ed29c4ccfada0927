using System.Numerics;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>A raised button that sinks when pressed and turns grey while it is not interactable.</summary>
internal sealed class ChunkyButton : Element
{
    private const float Depth = 14;

    private readonly Box _side;

    public ChunkyButton(string id, Tone tone, Label label, Action? onClick)
        : base(id)
    {
        Label = label;
        _side = Add(new Box(tone.Side) { Place = Place.Inset(top: Depth) });
        Face = Add(new Box(tone.Face) { Place = Place.Inset(bottom: Depth) });
        Content = Face.Add(
            new Element
            {
                Layout = new Row(14) { Padding = new(20, 6, 20, 8) },
                Children = [label],
            }
        );
        Button = Attach(new Button(onClick));
        Custom = Attach(
            new CustomButton
            {
                OffsetObject = Face,
                InnerText = label,
                Shadow = new(_side, new Vector2(0, -Depth)),
            }
        );
        Tone = tone;
        Button.InteractableChanged += Paint;
    }

    public Button Button { get; }
    public CustomButton Custom { get; }
    public Label Label { get; }

    /// <summary>What sinks. Anything added to it is placed freely.</summary>
    public Box Face { get; }

    /// <summary>The row on the face that holds the label.</summary>
    public Element Content { get; }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Paint();
        }
    }

    /// <summary>Puts an icon before the label.</summary>
    public ChunkyButton WithIcon(string icon, float size = 76)
    {
        Content.Add(Theme.Icon(icon, size)).SiblingIndex = 0;
        return this;
    }

    /// <summary>Grey with a red price while the player cannot afford it.</summary>
    public void ShowPrice(string price, bool isAffordable)
    {
        Custom.SetText(price);
        Custom.SetTextColor(isAffordable ? ColorUtil.White : ColorUtil.Red);
        Custom.SetInteractable(isAffordable);
    }

    private void Paint()
    {
        var shown = Button.Interactable ? Tone : Tone.Grey;
        (Face.Style, _side.Style) = (shown.Face, shown.Side);
    }
}
