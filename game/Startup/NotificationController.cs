using Corvane.Engine;
using Game.Scripts.Startup;
using Vellmar.Platform.Notifications;

namespace Game.Scripts.Metagame;

/// <summary>Schedules the game's one local notification: the day's food offers are back.</summary>
internal sealed class NotificationController
{
    public static NotificationController Instance { get; private set; } = null!;

    public static NotificationController CreateInstance() => Instance = new NotificationController();

    public void ScheduleFoodAdsRewardNotification(TimeSpan untilMidnight)
    {
        NotificationBuilder
            .Create("Food Rewards Ready", "Come and get your food!")
            .WithDateTimeTrigger(Host.Current.LocalNow + untilMidnight)
            .Build()
            .IfSuccess(notification =>
                GameInitializer.Platform?.NotificationCenter?.ScheduleLocalNotification(notification)
            );
        // Also after a refusal: there is one attempt a day.
        MetagamePlayer.Instance.FoodRewardAdsNotificationScheduled = true;
    }
}
