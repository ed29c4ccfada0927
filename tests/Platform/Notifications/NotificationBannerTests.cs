/*
 * Shows a short and a very long notification through the window scheduler and checks that the
 * words fit and that the banner goes away, by tap or by time.
 */
using Corvane.StandIns.Notifications;
using Vellmar.Platform.Notifications;

namespace Corvane.Tests.Platform.Notifications;

public sealed class NotificationBannerTests
{
    [Theory]
    [InlineData("Food Rewards Ready", "Come and get your food!", false)]
    [InlineData(
        "The longest title there can be has fifty <b> signs",
        "The longest description runs over several lines, and the banner grows to hold all of them, so that no word of what the game has to say is ever cut off",
        true
    )]
    public void The_banner_fits_its_words_and_leaves_by_itself_or_when_tapped(string title, string text, bool isTapped)
    {
        using var app = new StageHost();
        var scheduler = new WindowNotificationScheduler(app.Host);
        scheduler.Start();
        scheduler.RegisterChannel(new("general", "General", "", NotificationImportance.Default));
        // With game time stopped, the banner has to come and go on unscaled time, as it would over
        // a paused game.
        app.Host.Time.Scale = 0;

        scheduler.Send(new SystemNotification(title, text, app.Host.UtcNow), "general");
        app.Advance(1);
        Assert.Equal((title, text), (app.TextOf("notification/title"), app.TextOf("notification/text")));
        Assert.Empty(app.TextFaults());

        if (isTapped)
            app.Tap("notification");
        // A tap must clear the banner within a second; untapped, it gets its full display time on
        // top of the second already passed.
        app.Advance(isTapped ? 1 : NotificationBanner.Seconds);
        Assert.False(app.Shows("notification"));
    }
}
