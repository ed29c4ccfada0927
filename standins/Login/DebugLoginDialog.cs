using Corvane.Engine.Ui;
using Game.Scripts.Scenes;
using Game.Scripts.Widgets;
using Vellmar.Platform.Account;

namespace Corvane.StandIns.Login;

/// <summary>Draws the debug login in the game's look, over everything else.</summary>
internal sealed class DebugLoginDialog : IDebugLoginView
{
    public void Build(DummyProviderLoginPopup popup)
    {
        var id = Field("login-id", text => popup.Id = text);
        var token = Field("login-token", text => popup.Token = text, isSecret: true);
        var dialog = Theme.Dialog(
            popup.Title,
            "debug-login",
            Labelled("ID:", id.Element),
            Labelled("Token:", token.Element),
            Theme.Paragraph(DummyProviderLoginPopup.Hint, size: 34).Coloured(Theme.Muted),
            Theme.Row(
                30,
                Theme.Button("Cancel", "login-cancel", popup.Cancel).At(Place.Sized(360, 144)),
                Theme.Button("Log in", "login-confirm", popup.LogIn, Tone.Green).At(Place.Sized(360, 144))
            )
        );
        dialog.ClosesOnTapOutside = false;
        dialog.Dismissed += popup.Cancel;
        dialog.Open();
        popup.Node.Add(new Canvas(order: CanvasOrder.System) { Children = [dialog] });

        id.Submitted += token.Focus;
        token.Submitted += popup.LogIn;
        id.Focus();
    }

    private static TextField Field(string id, Action<string> onChanged, bool isSecret = false)
    {
        var field = Theme.Field("", id, isSecret).At(Place.Sized(570, 112)).Find<TextField>()!;
        field.Changed += onChanged;
        return field;
    }

    private static Element Labelled(string label, Element field) =>
        Theme.Row(20, Theme.Body(label).FlushLeft().At(Place.Sized(160, 112)), field);
}
