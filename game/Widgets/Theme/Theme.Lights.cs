using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

internal static partial class Theme
{
    private const int Stars = 32;

    /// <summary>A turning glory, for behind a prize.</summary>
    public static Image Rays(float size, Color color, float degreesPerSecond) =>
        new(IconSprite("rays"))
        {
            Place = Place.Sized(size, size),
            Color = color,
            Components = [new Spinner(degreesPerSecond)],
        };

    /// <summary>The picture at the head of a dialog, before golden rays.</summary>
    public static Element Prize(float height, float raysSize, params Node[] pictures) =>
        new()
        {
            Place = Place.Sized(Widgets.Dialog.ContentWidth, height),
            Children = [Rays(raysSize, Gold, degreesPerSecond: 10), .. pictures],
        };

    /// <summary>A dark box in which rays turn, cut off by its frame.</summary>
    /// <param name="focus">Where they start, from its middle.</param>
    public static Box Window(Color top, Color bottom, Vector2 focus)
    {
        const float Radius = 34;
        var rays = Rays(1300, Color.Rgb(0xe4dcff, 0.5f), degreesPerSecond: 8);
        rays.AnchoredPosition = focus;
        var glass = new Element
        {
            Place = Place.Fill(Line),
            Clips = true,
            ClipRadius = Radius - Line,
            Children = [rays],
        };
        return new Box(Framed(top, Radius) with { FillBottom = bottom }) { Children = [glass] };
    }

    /// <summary>The whole screen behind a great moment. It starts hidden.</summary>
    public static Box NightSky(string id) =>
        new(new BoxStyle(Color.Rgb(0x1d1640)) { FillBottom = Color.Rgb(0x523598) }, id)
        {
            Active = false,
            Children =
            [
                Rays(2300, Color.Rgb(0xb9a0ff, 0.35f), degreesPerSecond: 6),
                .. Enumerable.Range(1, Stars).Select(Star),
            ],
        };

    // Multiples of two irrational numbers scatter evenly without a pattern that the eye could find.
    private static Image Star(int number)
    {
        var at = new Vector2(number * 0.7549f % 1, number * 0.5698f % 1);
        var star = Icon("sparkle", 22 + number % 4 * 11);
        star.Color = Color.White with { A = 0.2f + number % 3 * 0.15f };
        return star.At(star.Place with { MinAnchor = at, MaxAnchor = at });
    }
}
