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
