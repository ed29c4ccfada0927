using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>A family of shades for buttons, tabs and bars: green buys, gold is the main action, blue is anything else.</summary>
internal sealed class Tone
{
    public static readonly Tone Green = new(0x83e84f, 0x4cc22c, 0x2b8a2e);
    public static readonly Tone Gold = new(0xffdc55, 0xffb520, 0xd07f0e);
    public static readonly Tone Blue = new(0x55b6ff, 0x2589f5, 0x1a58b8);
    public static readonly Tone Purple = new(0xd48cff, 0xab52f2, 0x7430b8);
    public static readonly Tone Red = new(0xff7a70, 0xf5413f, 0xb02438);
    public static readonly Tone Berry = new(0xff95aa, 0xff5d7d, 0xbf3559);
    public static readonly Tone Grey = new(0xbfbdd0, 0x9f9db5, 0x6f6d89);

    private const float Radius = 34;

    private Tone(uint light, uint main, uint dark)
    {
        Main = Color.Rgb(main);
        Face = Theme.Framed(Color.Rgb(light), Radius) with { FillBottom = Main, Gloss = 0.26f };
        Side = Theme.Framed(Color.Rgb(dark), Radius) with { Shadow = Theme.Ink with { A = 0.25f }, ShadowDrop = 7 };
        Tile = Face with { Lip = Color.Rgb(dark), LipHeight = 12 };
        Bar = Face with { Radius = 999, OutlineWidth = 0, Gloss = 0.32f };
    }

    public Color Main { get; }

    /// <summary>The top of a button.</summary>
    public BoxStyle Face { get; }

    /// <summary>What shows of a button below its face.</summary>
    public BoxStyle Side { get; }

    /// <summary>Face and side in one box, for what does not sink: tabs, banners, frames.</summary>
    public BoxStyle Tile { get; }

    /// <summary>The fill of a progress bar.</summary>
    public BoxStyle Bar { get; }
}
