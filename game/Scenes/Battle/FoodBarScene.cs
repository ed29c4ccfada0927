using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The food in hand, over a bar that slides in from the left behind a window.</summary>
internal static class FoodBarScene
{
    private const float WindowHeight = 58;

    /// <summary>The bar's travel is fixed, so it is enlarged as a whole.</summary>
    private const float Zoom = 1.35f;

    /// <param name="place">Of its middle.</param>
    public static FoodProgress Build(Node hud, Place place)
    {
        // The stripes reach a period beyond the bar's tip, and so fill the window wherever the tip is.
        const float Period = FoodProgress.StripePeriod;
        var fill = Tone.Berry.Bar with { Radius = 0, Gloss = 0 };
        var stripes = new Box(fill) { Place = Place.Right(3 * Period, WindowHeight, x: Period) };
        for (var x = 0f; x < 3 * Period; x += Period / 3)
            stripes.Add(
                new Box(new BoxStyle(Color.White with { A = 0.28f }, Radius: 1))
                {
                    Place = Place.Left(22, 2 * WindowHeight, x).Centred(),
                    Angle = -28,
                }
            );

        var bar = new Box(fill)
        {
            Place = Place.Left(FoodProgress.BarEnd, WindowHeight) with { Pivot = new(1, 0.5f) },
            Children = [stripes],
        };
        var window = new Box(new BoxStyle(Theme.Night, Radius: WindowHeight))
        {
            Place = Place.Centre(FoodProgress.BarEnd, WindowHeight),
            LocalScale = new Vector3(Zoom),
            Clips = true,
            ClipRadius = WindowHeight / 2,
            Children = [bar],
        };

        var size = window.Place.Size * Zoom + new Vector2(2 * Theme.Line + 4);
        var amount = Theme.Heading("", 62).At(Place.Inset(left: 24, right: 24, bottom: 4));
        var frame = new Box(new BoxStyle(Theme.Ink, Radius: 999), "food")
        {
            Place = place with { Pivot = new(0.5f), Size = size },
            Children = [window, amount],
        };
        return hud.Add(frame).Attach(new FoodProgress(bar, amount, stripes));
    }
}
