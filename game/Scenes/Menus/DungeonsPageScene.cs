/*
 * Fills the dungeons page with a fixed notice that the gates are shut, and attaches a DungeonView
 * that is given the shared header. The panel's height is passed as 0 because Fit.Height takes it
 * from the column inside.
 */
using Corvane.Engine.Ui;
using Game.Scripts.Menus;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

internal static class DungeonsPageScene
{
    public static void Build(MenuPage page, MainMenuHeaderView header)
    {
        page.Attach(new DungeonView(header));
        page.Content.Add(
            new Box(Theme.PanelStyle)
            {
                Place = Place.Centre(Dialog.Width, 0),
                Fit = Fit.Height,
                Layout = new Column(32) { Padding = 72 },
                Children =
                [
                    Theme.Icon("dungeon", 440),
                    Theme.Body("The gates are shut", 68),
                    Theme.Paragraph("No crow has found the way in yet.").Coloured(Theme.Muted),
                ],
            }
        );
    }
}
