using Corvane.Engine;
using Corvane.Engine.Ui;
using Corvane.ScreenAreas;

namespace Game.Scripts.Widgets;

// What goes around a label, a picture or a whole screen.
internal static partial class Theme
{
    /// <summary>The whole screen less its cut-outs.</summary>
    public static Element InSafeArea(params Node[] children) =>
        new() { Components = [SafeArea.OnEverySide()], Children = children };

    /// <summary>A title that straddles the top edge of a panel.</summary>
    public static Box Banner(Label title, Tone tone) =>
        new(tone.Tile)
        {
            Place = Place.Top(620, 136, y: 62),
            IgnoresLayout = true,
            Children = [title.At(Place.Inset(30, 8, 30, 22))],
        };

    /// <summary>A dark pill, for light letters that would be lost on a panel or a picture.</summary>
    public static Box Tag(Label label) =>
        new(new BoxStyle(Night, Radius: 999)) { Children = [label.At(Place.Inset(left: 20, right: 20, bottom: 3))] };

    /// <summary>A dark plate across a dialog, as tall as its lines.</summary>
    public static Box Plate(Label lines) =>
        new(TrayStyle with { Radius = 32 })
        {
            Place = Place.Sized(Widgets.Dialog.ContentWidth, 0),
            Layout = new Column { Padding = new(36, 30, 36, 34) },
            Children = [lines],
        };

    /// <summary>One line of a dialog's table. Its ending is placed from the right edge.</summary>
    public static Box TableRow(Image picture, string title, Element ending) =>
        Card()
            .At(Place.Sized(Widgets.Dialog.ContentWidth, 134))
            .With(
                picture.At(Place.Left(88, 88, 28, 4)),
                Body(title, 48).FlushLeft().At(Place.Left(340, 64, 140, 4)),
                ending
            );
}
