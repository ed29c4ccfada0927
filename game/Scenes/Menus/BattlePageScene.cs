/*
 * Puts the start button, two arrows, the battle trail and a warning on the battle page. Build adds
 * them to the page and passes all but the start button to a MainMenuView, whose PrevBattle and
 * NextBattle the arrows call. The start button goes straight to the battle's StartMatch.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.Menus;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The start button and the choice of battle, over the field that it will be fought on.</summary>
internal static class BattlePageScene
{
    public static void Build(MenuPage page, MainMenuHeaderView header, GameplayView battle)
    {
        var start = Theme.Button("Battle!", "battle", battle.StartMatch, Tone.Gold, size: 92);
        start.Content.Layout = new Column(-8) { Padding = new(24, 14, 24, 8) };
        // A second line inside the button, handed to the trail below.
        var enemy = start.Content.Add(Theme.Body("", 38, "enemy").Coloured(Color.Rgb(0x7a4306)));
        page.Content.Add(start.At(Place.Bottom(580, 226, y: 72)));
        page.Attach(
            new MainMenuView
            {
                MainMenuHeaderView = header,
                PrevBattleButton = page.Content.Add(
                    Arrow("arrow-left", "previous-battle", MainMenuView.PrevBattle, -1)
                ),
                NextBattleButton = page.Content.Add(Arrow("arrow-right", "next-battle", MainMenuView.NextBattle, 1)),
                Trail = page.Content.Add(new BattleTrail(enemy).At(Place.Bottom(516, 96, y: 276))),
                OutmatchedWarning = page.Content.Add(Warning()),
            }
        );
    }

    /// <summary>
    /// The advice label starts empty and is shared with the EvolutionAdvice on the same box.
    /// </summary>
    private static Box Warning()
    {
        var advice = Theme.Body("", 36, "advice");
        return new Box(Theme.SlipStyle, "outmatched")
        {
            Place = Place.Bottom(880, 146, y: 392),
            Layout = new Column(2) { Padding = new(28, 14, 28, 24) },
            Children = [Theme.Body("This flock is from a later age!", 42).Coloured(Theme.Warning), advice],
            Components = [new EvolutionAdvice(advice)],
        };
    }

    /// <summary>
    /// Side is -1 or 1, which puts the arrows at x -400 and 400. At 132 wide they begin 334 from
    /// the middle, 44 clear of the start button's edge at 290.
    /// </summary>
    private static ChunkyButton Arrow(string icon, string id, Action choose, int side) =>
        Theme.IconButton(icon, id, choose, size: 132).At(Place.Bottom(132, 142, side * 400, 114));
}
