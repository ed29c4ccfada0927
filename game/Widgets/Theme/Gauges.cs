using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>A dark track, a coloured fill and a label across both.</summary>
internal sealed class ProgressBar : Box
{
    public ProgressBar(Tone tone, string id = "", float textSize = 36)
        : base(new BoxStyle(Theme.Ink, Radius: 999), id)
    {
        Place = Place.Sized(420, 60);
        var inside = Place.Fill(Theme.Line);
        Add(new Box(new BoxStyle(Theme.Night, Radius: 999)) { Place = inside });
        Fill = Add(new Box(tone.Bar) { Place = inside });
        Label = Add(Theme.Heading("", textSize).At(Place.Inset(left: 14, right: 14, bottom: 2)));
        Slider = new Slider(Fill) { Interactable = false };

        // The bar only shows a value; a press on it belongs to whatever it lies on.
        IgnoresPointer = true;
        Attach(Slider);
    }

    public Box Fill { get; }
    public Label Label { get; }
    public Slider Slider { get; }
}

/// <summary>An icon and an amount on smoked glass.</summary>
internal sealed class CurrencyPill : Element
{
    public const float Width = 300;
    public const float Height = 92;

    // The pale rim keeps its shape against a night sky.
    private static readonly BoxStyle Glass = new(Theme.Ink with { A = 0.86f }, Radius: 999)
    {
        Outline = Theme.Cream with { A = 0.5f },
        OutlineWidth = 4,
    };

    public CurrencyPill(string icon, string id)
        : base(id)
    {
        Place = Place.Sized(Width, Height);
        IgnoresPointer = true;
        Add(new Box(Glass) { Place = Place.Inset(left: 30, top: 9, bottom: 9) });
        Icon = Add(Theme.Icon(icon).At(Place.Left(Height, Height).Centred()));
        Label = Add(Theme.Heading("0", 50).At(Place.Inset(left: Height + 4, right: 24, bottom: 3)));
        Label.OmitsIcons = true;
    }

    public Image Icon { get; }
    public Label Label { get; }
}

/// <summary>The look of an on/off switch. Its owner listens to the button and says what to show.</summary>
internal sealed class Switch : Element
{
    public const float KnobTravel = 30;

    public Switch(string id)
        : base(id)
    {
        Place = Place.Sized(160, 96);
        // The track is nearly white so that its tint gives it its colour.
        var track = Theme.Framed(new(0.72f, 0.72f, 0.72f), radius: 999) with
        {
            FillBottom = new(0.95f, 0.9f, 0.95f),
        };
        Track = Add(new Box(track) { Place = Place.Centre(144, 72) });
        Knob = Add(new Box(Theme.CardStyle with { Fill = Theme.Cream, Radius = 999 }) { Place = Place.Centre(88, 88) });
        Button = Attach(new Button());
        Show(false);
    }

    public Box Track { get; }
    public Box Knob { get; }
    public Button Button { get; }

    public void Show(bool isOn)
    {
        Knob.AnchoredPosition = Knob.AnchoredPosition with { X = isOn ? KnobTravel : -KnobTravel };
        Track.Color = isOn ? ColorUtil.Green : ColorUtil.Red;
    }
}
