/*
 * Shows one notification card on a canvas of its own. Show builds the card out of sight and adds
 * the canvas to the host's root; OnCreate then runs the slide in and the wait. Both the end of
 * that sequence and a tap on the card call Leave, which slides it out and destroys the canvas
 * node.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Scenes;
using Game.Scripts.Widgets;

namespace Corvane.StandIns.Notifications;

/// <summary>Slides in at the top of the window, and leaves after a while or when it is tapped. The game goes on.</summary>
internal sealed class NotificationBanner(Element card) : Component
{
    /// <summary>
    /// Counts only the rest between the slides: an untouched banner lives 0.35 + 5 + 0.35 = 5.7
    /// seconds.
    /// </summary>
    public const float Seconds = 5;
    private const float SlideSeconds = 0.35f;
    private const float ShownY = -12;
    /// <summary>
    /// Y grows upwards from the top edge, so 480 puts the card above the window and -12 just inside
    /// it.
    /// </summary>
    private const float HiddenY = 480;

    public static NotificationBanner Show(Host host, string title, string text)
    {
        var card = new Box(Theme.PanelStyle, "notification")
        {
            Place = Place.Top(1040, 0, y: HiddenY),
            MinHeight = 248,
            Fit = Fit.Height,
            Layout = new Row(32) { Padding = new(36, 32, 36, 44) },
            Children =
            [
                Theme.Icon("app", 140),
                Theme.Column(4, Line(title, 52, "title"), Line(text, 40, "text").Coloured(Theme.Muted)),
            ],
        };
        var banner = new NotificationBanner(card);
        card.Attach(new Button(banner.Leave));
        host.Root.Add(
            new Canvas("notifications", CanvasOrder.System)
            {
                Components = [banner],
                Children = [Theme.InSafeArea(card)],
            }
        );
        return banner;
    }

    protected override void OnCreate() =>
        card.Sequence().Then(SlideTo(ShownY).Eased(Ease.OutBack)).Pause(Seconds).Unscaled().OnComplete(Leave);

    /// <summary>The sender's words, so nothing in them is a tag.</summary>
    private static Label Line(string text, float size, string id)
    {
        var label = Theme.Paragraph(text, size, id).FlushLeft().At(Place.Sized(780, 0));
        label.IsPlain = true;
        return label;
    }

    private void Leave()
    {
        // A tap can come while the card is still sliding in; without this, two tweens would set
        // its position at once.
        card.KillTweens();
        SlideTo(HiddenY).Eased(Ease.InCubic).Unscaled().OnComplete(Node.Destroy);
    }

    private Tween SlideTo(float y) =>
        card.Tween(
            () => card.AnchoredPosition,
            position => card.AnchoredPosition = position,
            new Vector2(0, y),
            SlideSeconds
        );
}
