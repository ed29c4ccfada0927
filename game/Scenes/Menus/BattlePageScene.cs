using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.Menus;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>The start button and the choice of battle, over the field that it will be fought on.</summary>
internal static class BattlePageScene
{
    public static void Build(Node scene, MenuPage page, MainMenuHeaderView header, GameplayView battle)
    {
        DailyQuestScene.Build(scene, page.Content, battle);
        page.Content.Add(
            Theme.Button("Battle!", "battle", battle.StartMatch, Tone.Gold, size: 96).At(Place.Bottom(540, 200, y: 84))
        );
        page.Attach(
            new MainMenuView
            {
                MainMenuHeaderView = header,
                PrevBattleButton = page.Content.Add(
                    Arrow("arrow-left", "previous-battle", MainMenuView.PrevBattle, -1)
                ),
                NextBattleButton = page.Content.Add(Arrow("arrow-right", "next-battle", MainMenuView.NextBattle, 1)),
                Trail = page.Content.Add(new BattleTrail { Place = Place.Bottom(540, 180, y: 300) }),
            }
        );
    }

    private static ChunkyButton Arrow(string icon, string id, Action choose, int side) =>
        Theme.IconButton(icon, id, choose, size: 132).At(Place.Bottom(132, 142, side * 384, 112));
}
