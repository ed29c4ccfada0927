/*
 * Puts a card over the game that closes in one of two ways: the countdown in OnFrame runs out,
 * which counts as watched, or the player presses the close button, which does not. Show builds the
 * canvas and makes the card a component of it, so the card's frames drive the bar. Both ways end
 * in Close, which removes the canvas and then tells the caller the outcome.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Game.Scripts.Scenes;
using Game.Scripts.Widgets;

namespace Corvane.StandIns.Ads;

/// <summary>What plays in place of a video. It counts real seconds, and the game runs on behind it.</summary>
internal sealed class AdCard(ProgressBar bar, Action<bool> onClosed) : Component
{
    public const float Seconds = 3;

    private float _watched;
    /// <summary>
    /// Starts at zero, which no running countdown shows, so the first frame writes the label. After
    /// that the text changes only when the whole second does.
    /// </summary>
    private int _secondsShown;

    /// <param name="onClosed">Told whether the card was watched to its end.</param>
    public static void Show(Host host, Action<bool> onClosed)
    {
        // The bar is made first because the card updates the same instance that the panel below
        // displays.
        var bar = new ProgressBar(Tone.Gold, textSize: 42).At(Place.Sized(720, 76));
        var card = new AdCard(bar, onClosed);
        host.Root.Add(
            new Canvas("ad", CanvasOrder.System)
            {
                Components = [card],
                Children =
                [
                    Theme.Backdrop(),
                    new Box(Theme.PanelStyle)
                    {
                        Place = Place.Centre(900, 0),
                        Fit = Fit.Height,
                        Layout = new Column(36) { Padding = new(56, 56, 56, 76) },
                        Children =
                        [
                            Theme.Body("Ad break", 80),
                            new Image(Sprite.Load("screens/ad-card")) { Place = Place.Sized(780, 600) },
                            Theme.Paragraph("This card stands in for a video ad.\nStay to the end for your reward."),
                            bar,
                        ],
                    },
                    Theme.InSafeArea(
                        Theme
                            .IconButton("close", "close-ad", () => card.Close(wasWatched: false), Tone.Red)
                            .At(HeaderScene.CornerPlace)
                    ),
                ],
            }
        );
    }

    protected override void OnFrame()
    {
        // Unscaled time keeps the countdown going at its own pace even if the game's time is
        // slowed or stopped.
        _watched += Time.UnscaledDelta;
        bar.Slider.Value = _watched / Seconds;
        // Rounding up keeps the last second visible: after 2.5 seconds it still says 1, and it
        // reaches 0 only once the full 3 have passed.
        var secondsLeft = (int)MathF.Ceiling(Seconds - _watched);
        if (secondsLeft <= 0)
            Close(wasWatched: true);
        else if (secondsLeft != _secondsShown)
            bar.Label.Text = $"Reward in {_secondsShown = secondsLeft}";
    }

    private void Close(bool wasWatched)
    {
        Node.Destroy();
        onClosed(wasWatched);
    }
}
