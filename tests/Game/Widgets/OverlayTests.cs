/*
 * Checks what is drawn over the game's screens: queued toasts, the loading blocker and the icons
 * that fly in with a reward. WidgetHost builds the overlay, and Wireframe.Instance is the way in
 * for most tests; the last builds a RewardAnimation directly to see its defaults. Results are read
 * from the elements as frames go by, because toasts and icons remove themselves when done.
 */
using System.Numerics;
using Corvane.Engine.Ui;
using Game.Scripts.Scenes;
using Game.Scripts.Widgets;

namespace Corvane.Tests.Game.Widgets;

public class OverlayTests
{
    /// <summary>
    /// A toast asked for 0.5 seconds takes about 1.5 in all, so three end at 4.5 and two at 3.
    /// </summary>
    [Theory]
    [InlineData(false, "a b c", 4.5)]
    [InlineData(true, "a c", 3)]
    public void Toasts_show_one_at_a_time_and_a_reset_drops_only_those_waiting(
        bool resets,
        string shown,
        double seconds
    )
    {
        using var host = new WidgetHost();
        host.Step();
        var rest = host.Find("toast").Position;
        Wireframe.Instance.QueueNonInvasiveMessage("a", 0.5f);
        Wireframe.Instance.QueueNonInvasiveMessage("b", 0.5f);
        // With the reset, b is dropped while it waits, but a is already on screen and finishes.
        Wireframe.Instance.QueueNonInvasiveMessage("c", 0.5f, resets);

        var frames = new List<string?>();
        for (var frame = 0; frame < 360; frame++)
        {
            host.Step();
            frames.Add(host.Toast);
        }

        // Distinct keeps the order of first appearance, so this checks the order as well as the
        // texts.
        Assert.Equal(shown, string.Join(' ', frames.OfType<string>().Distinct()));
        Assert.Equal(seconds, frames.FindLastIndex(toast => toast is not null) * HeadlessHost.FrameSeconds, 0.1);
        Assert.Equal(rest, host.Find("toast").Position);
    }

    [Fact]
    public void Only_the_blocker_stops_the_pointer()
    {
        using var host = new WidgetHost();
        host.Show(Theme.Button("", "below").At(Place.Centre(900, 900, y: 260)));
        Wireframe.Instance.QueueNonInvasiveMessage("toast", 5);
        // The toast lasts 5 seconds, so it is still up when the tap is tried.
        host.Advance(1);
        Assert.True(host.CanTap("below"));

        Wireframe.Instance.BlockLoading();
        Assert.False(host.CanTap("below"));
    }

    [Fact]
    public void A_fly_in_lands_ten_icons_on_the_headers_counter_and_goes()
    {
        using var host = new WidgetHost();
        var header = HeaderScene.Build(host.Show());
        header.HardCurrencyPanel.Active = true;
        host.Step();

        Wireframe.Instance.PlayHardCurrencyRewardAnimation();
        // Copied to a list now, because the parent is gone by the time the icons are checked.
        var icons = host.Find("fly-in").Children.Cast<Image>().ToList();
        host.RunUntil(() => !host.Shows("fly-in"), withinSeconds: 3);

        var counter = ((CurrencyPill)host.Find("gems")).Icon;
        Assert.Equal(10, icons.Count);
        Assert.All(icons, icon => Assert.Same(counter.Sprite, icon.Sprite));
        // Icon positions are relative to the middle of the screen; adding (540, 960) puts them in
        // the counter's coordinates.
        Assert.All(icons, icon => Assert.Equal(counter.Position, icon.LocalPosition + new Vector3(540, 960, 0)));
    }

    [Fact]
    public void Without_arguments_a_fly_in_scatters_its_defaults_to_the_ring_and_waits_there()
    {
        using var host = new WidgetHost();
        var origin = new Element { Place = Place.Centre(0, 0) };
        var animation = origin.Attach(new RewardAnimation(Theme.Icon("coin"), origin, host.Show(origin)));

        // Zero and nulls select the defaults, which make ten icons.
        animation.Play(0, null, null);
        host.Advance(3.4);

        Assert.Equal(10, origin.Children.Count);
        // After 3.4 seconds the icons rest 10 to 100 units from the origin, since there is no
        // target to fly to.
        Assert.All(origin.Children, icon => Assert.InRange(icon.LocalPosition.Length(), 10, 100));
        host.Advance(2.2);
        // By 5.6 seconds the animation has removed the origin element along with its icons.
        Assert.True(origin.IsDestroyed);
    }
}
