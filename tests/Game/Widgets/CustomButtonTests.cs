/*
 * Drives a price button with simulated presses and checks when its hold and click listeners fire.
 * A press fires the hold listener after 0.4 seconds and then repeatedly; a shorter tap fires it
 * once on release instead. Locking the button or scrolling from it stops that. Tests show the
 * button on a WidgetHost, press through its input and move time on by hand, so the timings are
 * exact.
 */
using System.Numerics;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Corvane.Tests.Game.Widgets;

public class CustomButtonTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    public void A_tap_fires_once_on_release_however_short_and_however_often_its_listener_was_added(double seconds)
    {
        using var host = new WidgetHost();
        var (button, holds, clicks) = (Show(host), 0, 0);
        // Adding the same listener a second time must not make it fire twice.
        for (var i = 0; i < 2; i++)
        {
            button.Custom.AddHoldListener(Hold);
            button.Custom.AddListener(Click);
        }

        host.Screen.Input.Press(button.WorldBounds.Centre);
        host.Advance(seconds);
        // Both durations are under 0.4 seconds, so nothing may fire until the release.
        Assert.Equal(0, holds);
        host.Screen.Input.Release(button.WorldBounds.Centre);
        host.Advance(1);

        Assert.Equal((1, 1), (holds, clicks));

        void Hold() => holds++;
        void Click() => clicks++;
    }

    [Fact]
    public void A_hold_fires_ever_faster_and_not_again_on_release()
    {
        using var host = new WidgetHost();
        var fired = new List<double>();
        Show(host).Custom.AddHoldListener(() => fired.Add(host.Host.Time.Elapsed));

        host.Screen.Input.Press(host.Find("buy").WorldBounds.Centre);
        // Runs 1.13 seconds in steps of a millisecond. The gaps between firings shrink from 0.3 to
        // 0.2, 0.1 and 0.05, so the next would come at 1.15. The release at 1.13 must add none.
        for (var step = 0; step < 1130; step++)
            host.Step(0.001);
        host.Release();

        Assert.Equal([0.4, 0.7, 0.9, 1.0, 1.05, 1.1], fired, (a, b) => Math.Abs(a - b) < 0.008);
    }

    /// <summary>
    /// At 0.1 seconds the first firing is still to come; at 0.5 one has happened and the next, due
    /// at 0.7, must not.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0)]
    [InlineData(0.5, 1)]
    public void A_button_locked_during_a_press_fires_no_more(double lockedAfter, int expected)
    {
        using var host = new WidgetHost();
        var (button, holds) = (Show(host), 0);
        button.Custom.AddHoldListener(() => holds++);

        host.Press("buy");
        host.Advance(lockedAfter);
        button.ShowPrice("5", isAffordable: false);
        host.Advance(1);
        host.Release();

        Assert.Equal(expected, holds);
    }

    [Fact]
    public void Scrolling_from_a_button_buys_nothing()
    {
        using var host = new WidgetHost();
        var (button, holds) = (Theme.PriceButton("buy"), 0);
        button.Custom.AddHoldListener(() => holds++);
        // The tall element overfills the column, so that the drag has something to scroll.
        host.Show(ScrollView.Around(Theme.Column(0, button, new Element { MinHeight = 4000 })));

        host.Drag("buy", new Vector2(0, 60));

        Assert.Equal(0, holds);
    }

    [Theory]
    [InlineData("Not yet", true)]
    [InlineData("", false)]
    public void A_locked_button_still_sinks_and_sounds_and_gives_its_message(string message, bool soundIsOn)
    {
        using var host = new WidgetHost();
        PlayerSettingsStorage.Sfx = soundIsOn;
        var button = Show(host);
        button.Custom.SetInteractable(false);
        button.Custom.LockedMessage = message;
        // Taken before the press, to show that the face returns exactly to where it was.
        var rest = button.Face.WorldBounds;

        host.Press("buy");
        // Fully pressed, the face's top lies level with the button's own.
        Assert.Equal(button.WorldBounds.Y, button.Face.WorldBounds.Y);
        host.Release();

        Assert.Equal(rest, button.Face.WorldBounds);
        // Toast is null when none is shown, which the empty message has to match.
        Assert.Equal(message, host.Toast ?? "");
        Assert.Equal(soundIsOn ? ["click"] : [], host.Heard);
    }

    private static ChunkyButton Show(WidgetHost host)
    {
        var button = Theme.PriceButton("buy");
        host.Show(button);
        return button;
    }
}
