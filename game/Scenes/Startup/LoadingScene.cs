/*
 * Builds the loading screen: sky, hills and props, three units with their shadows, the title, a
 * progress label and a failure panel that starts hidden. The returned LoadingScreenView holds the
 * units, shadows and texts, so they can be changed after the scene is built. ReadAhead goes
 * through the same ages in Cast that Build shows, and can run before it.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The title over a meadow, with crows of three ages. It needs nothing of the configuration.</summary>
internal static class LoadingScene
{
    /// <summary>
    /// Height above the screen's bottom from which both units and shadows are placed, so changing
    /// it moves them together.
    /// </summary>
    private const float Ground = 560;
    private const float UnitSpacing = 330;
    private const float UnitSize = 330;

    /// <summary>
    /// One age for each place, from left to right. Build makes three units and three shadows by
    /// index, so fewer entries would fail and further ones would not be shown.
    /// </summary>
    private static readonly int[] Cast = [1, 3, 6];

    /// <summary>Reads the crows' designs. Any thread may call.</summary>
    public static int ReadAhead() => Cast.Sum(age => UnitDesign.Of(Ages.At(timeline: 1, age)).Count);

    /// <returns>The view; its node is the whole screen, shown until it is switched off.</returns>
    public static LoadingScreenView Build(Node scene)
    {
        var reason = Theme.Paragraph("", 37, "failure");
        // The units and shadows are stored in the view once and spread into the canvas from there,
        // so the view holds the very elements on screen.
        var view = new LoadingScreenView
        {
            Units = [.. Enumerable.Range(0, 3).Select(Unit)],
            UnitShadows = [.. Enumerable.Range(0, 3).Select(Shadow)],
            Progress = Theme.Heading("Loading...", 68).At(Place.BottomBand(100, y: 250)),
            FailureLabel = reason,
            FailurePanel = new Box(Theme.PanelStyle)
            {
                Active = false,
                Place = Place.Bottom(960, 0, y: 90),
                Fit = Fit.Height,
                Layout = new Column(16) { Padding = new(48, 40, 48, 56) },
                Children = [Theme.Body("Corvane could not start", 56).Coloured(Theme.Warning), reason],
            },
        };
        // The children are drawn in this order, from back to front. The wide near hill hides the
        // lower parts of the two far ones, and all shadows come before the units, so that no
        // shadow covers a neighbour.
        scene.Add(
            new Canvas("loading", CanvasOrder.Loading)
            {
                Components = [view],
                Children =
                [
                    new Box(new BoxStyle(Color.Rgb(0x3fa4f5)) { FillBottom = Color.Rgb(0xe4f7ff) }),
                    Theme
                        .Rays(1900, Color.White with { A = 0.45f }, degreesPerSecond: 6)
                        .At(Place.Top(1900, 1900, y: 390).Centred()),
                    Hill(0x8fd0a8, x: -420, top: 930, size: 1100),
                    Hill(0x74c47f, x: 470, top: 890, size: 1300),
                    Prop(1, x: 400, y: 830, size: 210),
                    Prop(0, x: -410, y: 850, size: 230),
                    Hill(0x8ad85a, x: 0, top: 770, size: 4200),
                    Prop(2, x: -360, y: 110, size: 280),
                    Prop(4, x: 360, y: 130, size: 230),
                    new Image(Sprite.Load("screens/title")) { Place = Place.Top(980, 640, y: -250) },
                    .. view.UnitShadows,
                    .. view.Units,
                    view.Progress,
                    view.FailurePanel,
                ],
            }
        );
        return view;
    }

    /// <summary>
    /// A circle whose highest point is at top. With a top of 930 and a size of 1100 its lower edge
    /// is at -170, below the screen, and only the upper part shows as a hill.
    /// </summary>
    private static Box Hill(uint color, float x, float top, float size) =>
        new(new BoxStyle(Color.Rgb(color), Radius: size)) { Place = Place.Bottom(size, size, x, top - size) };

    /// <summary>
    /// The number is an index into the first age's props; Build uses up to 4, so that age needs at
    /// least five.
    /// </summary>
    private static Image Prop(int number, float x, float y, float size) =>
        new(Ages.All[0].Props[number]) { Place = Place.Bottom(size, size, x, y) };

    /// <summary>
    /// Places 0, 1 and 2 give an x of -330, 0 and 330; spacing and size are equal, so the units
    /// stand side by side without overlapping. Single throws unless the unit has exactly one layer
    /// named "shadow", so renaming that layer breaks the loading screen.
    /// </summary>
    private static Element Unit(int place)
    {
        var unit = MetagameBaseUnitView.Create(
            Place.Bottom(UnitSize, UnitSize, (place - 1) * UnitSpacing, Ground - 24)
        );
        unit.Setup(MetagameBaseUnitView.Template(Ages.At(timeline: 1, Cast[place]), slot: 0));
        // The picture's own shadow would jump with it.
        unit.Element.Children.Single(layer => layer.Name == "shadow").Active = false;
        return unit.Element;
    }

    /// <summary>
    /// Stands in for the layer switched off in Unit, as a separate element that stays down when the
    /// unit jumps. It uses the same spacing as the unit, 20 further left and 2 lower.
    /// </summary>
    private static Graphic Shadow(int place) =>
        new Box(new BoxStyle(Color.White, Radius: 999))
        {
            Place = Place.Bottom(200, 44, (place - 1) * UnitSpacing - 20, Ground - 26).Centred(),
            Color = LoadingScreenView.RestingShadow,
        };
}
