/*
 * Puts the header, the daily quest and the battle button on one canvas, which is switched off when
 * a battle opens and on again when it closes.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.Config;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>Everything the player sees between battles. It gives way to the battle screen while one is fought.</summary>
internal static class MenuScene
{
    public static void Build(Node scene, GameplayView battle)
    {
        var menu = scene.Add(new Canvas("menu", CanvasOrder.Menu));
        battle.OpenGameplay += () => menu.Active = false;
        battle.CloseGameplay += () => menu.Active = true;

        var header = HeaderScene.Build(menu);
        DailyQuestScene.Build(scene, menu, battle);
        menu.Add(
            Theme.Button("Battle!", "battle", battle.StartMatch, Tone.Gold, size: 96).At(Place.Bottom(540, 200, y: 310))
        );
        // The title depends on the player's age, so it is set once the document has loaded and
        // again when the age changes, not while building.
        ConfigService.OnLoad += _ => ShowTitle();
        MetagamePlayer.Instance.OnAgeChange += ShowTitle;

        void ShowTitle() => header.Setup($"Battle {MetagamePlayer.Instance.BattleAgeSelected}", "");
    }
}
