using Corvane.Engine;

namespace Game.Scripts.Metagame;

/// <summary>Schedules the game's one local notification: the day's food offers are back.</summary>
internal sealed class NotificationController
{
    public static NotificationController Instance { get; private set; } = null!;

    public static NotificationController CreateInstance() => Instance = new NotificationController();

    public void ScheduleFoodAdsRewardNotification(TimeSpan untilMidnight)
    {
        Schedule("Food Rewards Ready", "Come and get your food!", Host.Current.LocalNow + untilMidnight);
        // Also after a refusal: there is one attempt a day.
        MetagamePlayer.Instance.FoodRewardAdsNotificationScheduled = true;
    }

    private static void Schedule(string title, string text, DateTime localTime) =>
        Log.Info($"No notification centre to show \"{title}: {text}\" at {localTime:s}.");
}
