/*
 * Builds the login form for a popup that keeps the state and the actions itself. Typing copies
 * each field's text into the popup's Id and Token, and the buttons call its Cancel and LogIn. The
 * form is laid out in the fixed units of a GUISizer, which scales it to the screen.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Scenes;
using Game.Scripts.Widgets;
using Vellmar.Platform.Account;

namespace Corvane.StandIns.Login;

/// <summary>Draws the debug login over everything else. Lengths are those of the <see cref="GUISizer"/>.</summary>
internal sealed class DebugLoginDialog : IDebugLoginView
{
    private static readonly Vector2 Size = new(600, 400);

    public void Build(DummyProviderLoginPopup popup)
    {
        var id = Field("login-id", text => popup.Id = text);
        var token = Field("login-token", text => popup.Token = text, isSecret: true);
        // The centre passed in is that of the 1024 by 768 reference, (512, 384). The corner's Y
        // changes sign on its way into Place.
        var corner = DummyProviderLoginPopup.GetTopLeft(new Vector2(GUISizer.WIDTH, GUISizer.HEIGHT) / 2, Size);
        var form = new Box(Theme.Framed(Theme.Cream, radius: 28), "debug-login")
        {
            Place = Place.TopLeft(Size.X, Size.Y, corner.X, -corner.Y),
            Layout = new Column(6) { Padding = new(26, 16, 26, 26), Across = Align.Stretch },
            Children =
            [
                Theme.Body(popup.Title, size: 36),
                new Element { FlexibleHeight = 1 },
                Labelled("ID:", id.Element),
                Labelled("Token:", token.Element),
                Theme.Paragraph(DummyProviderLoginPopup.Hint, size: 26).Coloured(Theme.Muted),
                new Element { FlexibleHeight = 1 },
                Theme.Row(
                    16,
                    Button("Cancel", "login-cancel", popup.Cancel, Tone.Blue),
                    Button("Log in", "login-confirm", popup.LogIn, Tone.Green)
                ),
            ],
        };
        // Hung below the popup's own node, so the dialog belongs to the popup and needs no removal
        // of its own here.
        popup.Node.Add(
            new Canvas(order: CanvasOrder.System)
            {
                Children =
                [
                    new Box(new Color(0, 0, 0, 0.3f)) { BlocksPointer = true },
                    new GUISizer { Children = [form] },
                ],
            }
        );

        // Submitting the ID moves on to the token, and submitting the token logs in, so the form
        // can be completed from the keyboard alone.
        id.Submitted += token.Focus;
        token.Submitted += popup.LogIn;
        id.Focus();
    }

    private static TextField Field(string id, Action<string> onChanged, bool isSecret = false)
    {
        // The width of 0 is only a base: the flexible width set next lets the field take what its
        // row has left beside the label.
        var box = Theme.Field("", id, isSecret).At(Place.Sized(0, 50));
        box.FlexibleWidth = 1;
        foreach (var label in box.SelfAndDescendants().OfType<Label>())
            label.FontSize = 32;

        // The box is only the frame; callers need the field inside it for its events and focus.
        // Theme.Field has to supply one, since the next line uses it unchecked.
        var field = box.Find<TextField>()!;
        field.Changed += onChanged;
        return field;
    }

    /// <summary>
    /// The fixed label width of 120 makes both fields start at the same place.
    /// </summary>
    private static Element Labelled(string label, Element field) =>
        Theme.Row(0, Theme.Body(label, size: 32).FlushLeft().At(Place.Sized(120, 50)), field);

    /// <summary>
    /// Two buttons of 266 and the row's gap of 16 come to 548, the form's 600 less 26 of padding on
    /// either side.
    /// </summary>
    private static ChunkyButton Button(string text, string id, Action onClick, Tone tone) =>
        Theme.Button(text, id, onClick, tone, size: 36).At(Place.Sized(266, 88));
}
