/*
 * Builds the dialog that asks the player to update and adds it to the given scene on a canvas of
 * its own, with the modal attached as a component.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

internal static class NewVersionScene
{
    /// <returns>The dialog, hidden until it is switched on.</returns>
    public static Dialog Build(Node scene)
    {
        // Made before the dialog because one instance serves twice: as the button's handler and as
        // the attached component.
        var modal = new NewVersionModal();
        var dialog = Theme.Dialog(
            "New version!",
            "new-version",
            Theme.Icon("app", 260),
            Theme.Paragraph(
                "A newer Corvane is waiting in the store. This version is out of date and may not work as it should."
            ),
            Theme.Button("Update", "update", modal.OpenStore, Tone.Gold)
        );
        scene.Add(new Canvas(order: CanvasOrder.NewVersion) { Children = [dialog.With(modal)] });
        return dialog;
    }
}
