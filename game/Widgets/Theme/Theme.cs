using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>
/// The game's look. Every piece comes with a size that suits a row or column; <c>.At(Place...)</c> gives it another.
/// An id is the element's name.
/// </summary>
internal static partial class Theme
{
    public const float Line = 7;

    public static readonly Color Ink = Color.Rgb(0x231a33);
    public static readonly Color Muted = Color.Rgb(0x7a6899);
    public static readonly Color Warning = Color.Rgb(0xc22a3c);
    public static readonly Color Cream = Color.Rgb(0xfff6e0);
    public static readonly Color Sand = Color.Rgb(0xf3e2bd);
    public static readonly Color Night = Color.Rgb(0x3d3f7d);
    public static readonly Color Gold = Color.Rgb(0xffd84a);

    public static readonly TextStyle Outlined = new(Ink, OutlineWidth: 0.1f, Drop: 0.06f);

    /// <summary>Cream, for a page's content and for dialogs.</summary>
    public static readonly BoxStyle PanelStyle = Framed(Cream, radius: 48) with
    {
        Lip = Color.Rgb(0xe5cfa3),
        LipHeight = 14,
        Shadow = Ink with { A = 0.3f },
        ShadowDrop = 14,
    };

    /// <summary>A small panel that lies over the battlefield.</summary>
    public static readonly BoxStyle SlipStyle = PanelStyle with { Radius = 34, LipHeight = 10, ShadowDrop = 8 };

    /// <summary>Sand, for a row or tile on a panel.</summary>
    public static readonly BoxStyle CardStyle = Framed(Sand, radius: 32) with
    {
        OutlineWidth = 6,
        Lip = Color.Rgb(0xe0c795),
        LipHeight = 10,
    };

    /// <summary>Sky blue, behind a picture.</summary>
    public static readonly BoxStyle PictureStyle = CardStyle with
    {
        Fill = Color.Rgb(0x9fd8ff),
        FillBottom = Color.Rgb(0xdff4ff),
        Lip = Color.Rgb(0x8fc3ea),
    };

    /// <summary>Behind a picture of something that is still locked.</summary>
    public static readonly BoxStyle LockedStyle = CardStyle with
    {
        Fill = Color.Rgb(0xc9c4d8),
        Lip = Color.Rgb(0xaba5c0),
    };

    /// <summary>Pressed into a panel, without an outline.</summary>
    public static readonly BoxStyle WellStyle = new(Sand, Radius: 28);

    /// <summary>Night blue, for bars along the screen's edge.</summary>
    public static readonly BoxStyle TrayStyle = Framed(Color.Rgb(0x494c98), radius: 44) with
    {
        FillBottom = Color.Rgb(0x32346b),
    };

    /// <summary>Darker still, so that it stands out against a page's backdrop.</summary>
    public static readonly BoxStyle DeepTrayStyle = TrayStyle with
    {
        Fill = Color.Rgb(0x2d2c63),
        FillBottom = Color.Rgb(0x211f4b),
    };

    /// <summary>Smoked glass, for a number over the battlefield.</summary>
    public static readonly BoxStyle PillStyle = new(Ink with { A = 0.62f }, Radius: 999);

    /// <summary>White with an outline: for anything on a button, a picture or a dark ground.</summary>
    public static Label Heading(string text = "", float size = 64, string id = "") =>
        Text(text, size, id, Color.White, Outlined);

    /// <summary>Dark, on one line, for a panel.</summary>
    public static Label Body(string text = "", float size = 44, string id = "") =>
        Text(text, size, id, Ink, TextStyle.Plain);

    /// <summary>Small and quiet, for a panel.</summary>
    public static Label Caption(string text = "", float size = 36, string id = "") =>
        Text(text, size, id, Muted, TextStyle.Plain);

    /// <summary>Body text that wraps.</summary>
    public static Label Paragraph(string text = "", float size = 44, string id = "")
    {
        var label = Body(text, size, id);
        label.Wraps = true;
        return label;
    }

    /// <summary>Sets a label against its left edge.</summary>
    public static Label FlushLeft(this Label label)
    {
        label.Align = Align.Start;
        return label;
    }

    public static Label Coloured(this Label label, Color color)
    {
        label.Color = color;
        return label;
    }

    public static Sprite IconSprite(string name) => Sprite.Load($"icons/{name}");

    /// <summary>The game's own icon: the window's, and that of the Windows build's file.</summary>
    public static Sprite AppIcon => IconSprite("app");

    public static Image Icon(string name, float size = 96, string id = "") =>
        new(IconSprite(name), id) { Place = Place.Sized(size, size) };

    public static Box Panel(string id = "") => new(PanelStyle, id);

    public static Box Card(string id = "") => new(CardStyle, id);

    /// <summary>The whole screen behind a menu page.</summary>
    public static Box Backdrop(string id = "") =>
        new(new BoxStyle(Color.Rgb(0x6068d4)) { FillBottom = Color.Rgb(0x35367a) }, id);

    /// <summary>Darkens, and shields from the pointer, whatever is behind it.</summary>
    public static Box Dim(string id = "") => new(Color.Rgb(0x150f22, 0.74f), id);

    /// <summary>As large as its children, centred, unless placed otherwise.</summary>
    public static Element Row(float spacing, params Node[] children) => Group(new Row(spacing), children);

    /// <inheritdoc cref="Row"/>
    public static Element Column(float spacing, params Node[] children) => Group(new Column(spacing), children);

    /// <summary>A fill with the game's one outline.</summary>
    public static BoxStyle Framed(Color fill, float radius) => new(fill, radius) { Outline = Ink, OutlineWidth = Line };

    private static Element Group(Layout layout, Node[] children) =>
        new()
        {
            Place = Place.Sized(0, 0),
            Layout = layout,
            Children = children,
        };

    private static Label Text(string text, float size, string id, Color color, TextStyle style)
    {
        InlineIcon.Register();
        return new Label(text, id)
        {
            FontSize = size,
            Color = color,
            Style = style,
        };
    }
}
