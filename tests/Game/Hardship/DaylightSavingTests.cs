/*
 * Walks the game through three local days around a clock change, in steps of 15 minutes, and
 * checks that each day begins once. ZoneChangingAt builds the time zone, and Arena.Open starts the
 * game at 00:05 on the 19th. Within a day the quests and advert count must stay put, and at its
 * end they must reset. The food countdown is collected at each step and checked afterwards.
 */
using Corvane.Tests.Game.Battle;
using Vellmar.Platform.Notifications;
using static System.TimeZoneInfo;

namespace Corvane.Tests.Game.Hardship;

public sealed class DaylightSavingTests
{
    private static readonly TimeSpan Stride = TimeSpan.FromMinutes(15);

    /// <param name="month">The clocks go forward on the 20th of March, and back on the 20th of October.</param>
    /// <param name="hour">What they show at that moment: 0 skips midnight or repeats the hour before it, 1 repeats midnight.</param>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(3, 0)]
    [InlineData(10, 3)]
    [InlineData(10, 0)]
    [InlineData(10, 1)]
    public void Each_day_around_a_change_of_the_clocks_begins_once_and_when_the_countdown_said(int month, int hour)
    {
        var zone = ZoneChangingAt(hour);
        // Local time, converted with the zone's own rules: in March this is 04:05 UTC, in October,
        // with summer time still on, 03:05.
        var eve = new DateTime(2030, month, 19, 0, 5, 0);
        using var game = Arena.Open(
            new()
            {
                Save = Outing.Regular,
                Host = new() { Zone = zone, Now = ConvertTimeToUtc(eve, zone) },
            }
        );
        var notices = 0;
        game.Host.Seams.Get<INotificationScheduler>().Received += _ => notices++;

        for (var day = 19; day <= 21; day++)
        {
            (game.Player.FoodRewardAdsWatchedToday, game.Player.GemsRewaredAdsWatchedToday) = (99, 2);
            var dealt = game.Quest.DailyQuestInfo!.InitializedAt;
            List<string> countdown = [];
            game.Clock.Advance(TimeSpan.FromSeconds(1));

            // A step of no length lets the game react to the moved clock without adding time of
            // its own.
            for (game.Step(0); game.Host.LocalNow.Day == day; game.Step(0))
            {
                Assert.Equal(
                    (dealt, 2),
                    (game.Quest.DailyQuestInfo!.InitializedAt, game.Player.GemsRewaredAdsWatchedToday)
                );
                // No notice may come on the 19th, and at most one by the end of the 20th.
                Assert.True(notices <= day - 19, "The player was called back too early.");
                countdown.Add(game.TextOf("food-offer-cooldown"));
                game.Clock.Advance(Stride);
            }

            // The last step of a day falls just after 23:50, so 9 whole minutes remain, and each
            // earlier step adds 15. Counting from the end suits days of any length: 92 steps start
            // at 22H:54M, 100 steps at 24H:54M.
            var minutesLeft = Enumerable.Range(0, countdown.Count).Select(strides => 9 + strides * 15).Reverse();
            Assert.Equal(minutesLeft.Select(minutes => $"{minutes / 60:00}H:{minutes % 60:00}M"), countdown);
            Assert.Equal(
                (day + 1, 0),
                (game.Quest.DailyQuestInfo!.InitializedAt.Day, game.Player.GemsRewaredAdsWatchedToday)
            );
            Assert.True(game.CanTap("food-offer"));
        }
        Assert.Equal(3, notices);
    }

    private static TimeZoneInfo ZoneChangingAt(int hour)
    {
        // A transition rule takes its time of day on the date 1 January 0001, hence MinValue.
        var time = DateTime.MinValue.AddHours(hour);
        var summer = AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TransitionTime.CreateFixedDateRule(time, month: 3, day: 20),
            TransitionTime.CreateFixedDateRule(time, month: 10, day: 20)
        );
        return CreateCustomTimeZone("west", TimeSpan.FromHours(-4), "", "", "", [summer]);
    }
}
