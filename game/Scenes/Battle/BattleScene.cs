/*
 * Assembles a battle under one root node and returns the GameplayView that runs it. The field
 * comes first because the view takes its towers, spawn area and particles; the canvases for
 * controls and dialogs follow. The view's events then switch the hud and reset the bases, and the
 * view is attached to the root only when all of this is wired.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.BattleScreen;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>Joins the field, the controls and the battle's dialogs under the controller that runs them.</summary>
internal static class BattleScene
{
    public static GameplayView Build(Node scene)
    {
        var root = scene.Add(new Node("Battle"));
        var field = new BattlefieldScene(root);

        // The controls read the document as they are enabled, which they are anew for each battle.
        var hud = new Element("battle-controls") { Active = false };
        var screen = Theme.InSafeArea(hud);
        root.Add(new Canvas("battle-screen", CanvasOrder.Battle) { Children = [screen] });
        var dialogs = root.Add(new Canvas("battle-dialogs", CanvasOrder.Dialogs));

        // The callbacks for leaving and for the food advert are made before the view is assigned.
        // They must stay lambdas: passing view.ExitMatch directly would bind to null here.
        GameplayView view = null!;
        var pause = BattleDialogsScene.BuildPause(hud, dialogs, leave: () => view.ExitMatch());
        view = new GameplayView
        {
            UnitTemplate = field.Templates.Unit,
            GameplayArea = field.GameplayArea,
            LeftSpawnPoint = field.LeftTower,
            RightSpawnPoint = field.RightTower,
            DeathParticles = field.DeathParticles,
            WalletCoin = BattleControlsScene.BuildCoinCounter(screen),
            Controls = BattleControlsScene.Build(hud, pause, watchFoodAd: () => view.WatchRewardedFoodAd().Forget()),
            RewardsPopup = BattleDialogsScene.BuildRewards(dialogs),
            Clips = new(Sounds.MusicBattle, Sounds.MusicMenu, Sounds.BattleStart, Sounds.BattleEnd),
        };

        view.OpenGameplay += () => hud.Active = true;
        view.CloseGameplay += () => hud.Active = false;
        // These run in the order of subscription when a battle closes: the hud is switched off,
        // the speed-up is told of the end, then the bases are rebuilt for the next battle.
        view.CloseGameplay += view.Controls.SpeedupButton.OnEndBattle;
        view.CloseGameplay += field.RebuildBases;
        view.OnSpawnUnit += _ => AudioPlayerController.Instance.PlaySfxOnce(Sounds.Summon);
        return root.Attach(view);
    }
}
