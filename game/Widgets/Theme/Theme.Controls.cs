using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

internal static partial class Theme
{
    public static BoxStyle SelectedTabStyle => Tone.Blue.Tile;
    public static BoxStyle UnselectedTabStyle => Tone.Grey.Tile;

    /// <summary>Blue unless another tone is given.</summary>
    public static ChunkyButton Button(
        string text,
        string id,
        Action? onClick = null,
        Tone? tone = null,
        float size = 56
    ) => new(id, tone ?? Tone.Blue, Heading(text, size), onClick) { Place = Place.Sized(420, 144) };

    /// <summary>Green; see <see cref="ChunkyButton.ShowPrice"/>.</summary>
    public static ChunkyButton PriceButton(string id, Action? onClick = null) =>
        Button("", id, onClick, Tone.Green, size: 50).At(Place.Sized(290, 130));

    /// <summary>For whatever is paid for by watching an ad.</summary>
    public static ChunkyButton AdButton(string text, string id, Action? onClick = null) =>
        Button(text, id, onClick, Tone.Purple).WithIcon("ad");

    public static ChunkyButton IconButton(
        string icon,
        string id,
        Action? onClick = null,
        Tone? tone = null,
        float size = 116
    )
    {
        var button = Button("", id, onClick, tone).At(Place.Sized(size, size + 10));
        button.Face.Add(Icon(icon, size * 0.62f));
        return button;
    }

    /// <summary>One tab of a strip. Whoever selects it swaps its style and sizes.</summary>
    public static Box Tab(string text, string id, Action? onClick = null) =>
        new(UnselectedTabStyle, id)
        {
            Place = Place.Sized(330, 116),
            Components = [new Button(onClick)],
            Children = [Heading(text, 48).At(Place.Inset(18, 8, 18, 22))],
        };

    /// <summary>The red mark that asks for attention, on its parent's upper right corner.</summary>
    public static Box Dot(string id = "dot") =>
        new(Tone.Red.Face with { Radius = 999, OutlineWidth = 6, Gloss = 0 }, id)
        {
            Place = Place.TopRight(48, 48, 10, 12).Centred(),
            IgnoresPointer = true,
            IgnoresLayout = true,
        };

    public static Dialog Dialog(string title, string id, params Node[] content) => new(id, title, content);

    /// <summary>A text field; its <see cref="TextField"/> is a component of the box.</summary>
    public static Box Field(string placeholder, string id, bool isSecret = false)
    {
        var (text, hint) = (Body(), Caption(placeholder, 44).FlushLeft());
        return new Box(Framed(Color.White, radius: 26) with { OutlineWidth = 5 }, id)
        {
            Place = Place.Sized(720, 112),
            Children =
            [
                new Element
                {
                    Place = Place.Inset(28, 8, 28, 8),
                    Clips = true,
                    Children = [text, hint],
                },
            ],
            Components = [new TextField(text, hint) { IsSecret = isSecret }],
        };
    }
}
