/*
 * Builds the settings dialog and returns the gear button that opens it. Three switches, each with
 * its own SettingsToggleController, stand above two grids of links and a version label. The dialog
 * is added to the dialogs node here, while placing the button is left to the caller.
 */
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Menus;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

internal static class SettingsScene
{
    private const float Gap = 20;
    /// <summary>
    /// Two links and the gap between them fill the content width exactly: a width of 820 would give
    /// 2 * 400 + 20.
    /// </summary>
    private const float LinkWidth = (Dialog.ContentWidth - Gap) / 2;
    private const float LinkHeight = 124;

    /// <returns>The button that opens the dialog.</returns>
    public static ChunkyButton Build(Node dialogs)
    {
        var connect = Link("Account", "link", SettingsController.OpenConnectAccount);
        // The link keeps its place in the grid but cannot be used; the message below gives the
        // player the reason.
        connect.Custom.SetInteractable(false);
        connect.Custom.LockedMessage = "Accounts cannot be connected yet";

        // Built empty and kept in a local because it is both the dialog's last child and the label
        // given to the SettingsController.
        var version = Theme.Caption("", 34, "version");
        var dialog = Theme.Dialog(
            "Settings",
            "settings-dialog",
            Theme.Column(
                Gap,
                SwitchRow("Music", "music", SettingsToggleType.Music),
                SwitchRow("Sound effects", "sound", SettingsToggleType.Sfx),
                SwitchRow("Vibration", "vibration", SettingsToggleType.Vibration)
            ),
            LinkGrid(
                Link("Rate us", "star", SettingsController.OpenRateUs),
                Link("Write us", "mail", SettingsController.OpenWriteUs),
                Link("Privacy", "shield", SettingsController.OpenPrivacyPolicy),
                connect
            ),
            Theme.Column(
                Gap,
                Theme.Body("Join the flock", 42),
                LinkGrid(
                    Link("Discord", "chat", SettingsController.OpenDiscord, Tone.Purple),
                    Link("Facebook", "chat", SettingsController.OpenFacebook, Tone.Purple),
                    Link("Reddit", "chat", SettingsController.OpenReddit, Tone.Purple),
                    Link("Twitter", "chat", SettingsController.OpenTwitter, Tone.Purple)
                )
            ),
            version
        );
        dialogs.Add(dialog.With(new SettingsController(version)));
        return Theme.IconButton("gear", "settings", dialog.Open);
    }

    private static Box SwitchRow(string title, string icon, SettingsToggleType type)
    {
        var toggle = new Switch(icon).At(Place.Right(160, 96, -26, 4));
        toggle.Attach(new SettingsToggleController(toggle, type, Sounds.Click));
        return Theme.TableRow(Theme.Icon(icon), title, toggle);
    }

    /// <summary>
    /// The size of 0 by 0 leaves the extent to the grid. Four links make two rows, 2 * 124 + 20 =
    /// 268 high.
    /// </summary>
    private static Element LinkGrid(params Node[] links) =>
        new()
        {
            Place = Place.Sized(0, 0),
            Layout = new Grid(2, LinkWidth, LinkHeight, Gap),
            Children = links,
        };

    /// <summary>
    /// The id comes from the title, so "Rate us" becomes "rate-us", and renaming a link changes its
    /// id too. A null tone is passed on for Theme.Button to settle.
    /// </summary>
    private static ChunkyButton Link(string title, string icon, Action open, Tone? tone = null) =>
        Theme.Button(title, title.ToLowerInvariant().Replace(' ', '-'), open, tone, size: 44).WithIcon(icon, 64);
}
