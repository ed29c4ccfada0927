/*
 * Builds the pause and rewards dialogs of a battle and connects their buttons to the components
 * that run them. Both dialogs go under the dialogs node, while the pause button goes into the hud
 * and so disappears with it. BattleScene supplies the action for leaving and keeps the returned
 * popup.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.BattleScreen;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

internal static class BattleDialogsScene
{
    private static readonly Place Choice = Place.Sized(376, 156);

    /// <returns>The button that opens the dialog.</returns>
    public static Node BuildPause(Node hud, Node dialogs, Action leave)
    {
        // The dialog's button needs the control and the control needs the dialog. The lambda for
        // Resume reads this variable at the click, by which time it has been assigned.
        PauseControl control = null!;
        var dialog = Theme.Dialog(
            "Paused",
            "paused",
            Theme.Paragraph("If you leave, you keep the coins\nyou have won so far."),
            Theme.Row(
                32,
                Theme.Button("Leave", "leave", leave, Tone.Red).At(Choice),
                Theme.Button("Resume", "resume", () => control.Resume(), Tone.Gold).At(Choice)
            )
        );
        control = new PauseControl(dialogs.Add(dialog));
        dialog.Dismissed += control.Resume;
        return hud.Add(Theme.IconButton("pause", "pause", control.Pause).At(HeaderScene.CornerPlace).With(control));
    }

    public static BattleRewardsPopup BuildRewards(Node dialogs)
    {
        var coins = Theme.Heading("", 120, "reward").Coloured(Theme.Gold);
        var doubleUp = Theme.AdButton("x2", "double").At(Choice);
        var collect = Theme.Button("Collect", "collect", tone: Tone.Gold).At(Choice);
        var hoard = Theme.Prize(height: 360, raysSize: 560, Theme.Icon("coins-pile", 330));
        var dialog = dialogs.Add(Theme.Dialog("", "rewards", hoard, coins, Theme.Row(32, doubleUp, collect)));
        // It opens under a finger that may still be summoning.
        dialog.ClosesOnTapOutside = false;

        var popup = dialogs.Attach(new BattleRewardsPopup(dialog, coins, doubleUp.Button));
        // Handlers run in the order they are subscribed, so the dialog is told to close before the
        // advert is started. Forget lets the click return without waiting for it.
        doubleUp.Button.Clicked += dialog.Close;
        doubleUp.Button.Clicked += () => popup.WatchRewardedAds().Forget();
        collect.Button.Clicked += dialog.Close;
        collect.Button.Clicked += popup.Close;
        dialog.Dismissed += popup.Close;
        return popup;
    }
}
