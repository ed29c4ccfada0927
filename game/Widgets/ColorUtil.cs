using Corvane.Engine;

namespace Game.Scripts.Widgets;

/// <summary>The colours that carry a meaning: affordable or not, on or off.</summary>
internal static class ColorUtil
{
    public static readonly Color Red = Color.Rgb(0xff4f4f);
    public static readonly Color Green = Color.Rgb(0x22ff00);
    public static readonly Color BlueColor = Color.Rgb(0x00a3ff);
    public static readonly Color White = Color.White;
}
