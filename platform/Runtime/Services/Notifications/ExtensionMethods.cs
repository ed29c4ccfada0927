/*
 * Translates notifications in both directions between the game's form and the scheduler's. On the
 * way out, the campaign id and a source mark are written as JSON into the intent data, which the
 * scheduler hands back unchanged. On the way in they are read out again, so they survive a restart
 * without a lookup elsewhere.
 */
using System.Globalization;
using Corvane.Engine.Storage;
using Newtonsoft.Json;

namespace Vellmar.Platform.Notifications;

/// <summary>Between our notifications and the scheduler's, which carry campaign and source in their intent data.</summary>
internal static class ExtensionMethods
{
    private const string CampaignId = "campaign_id";
    private const string Source = "source";

    public static SystemNotification ToSystemNotification(this INotification notification) =>
        new(notification.Title, notification.Description, notification.FireTime)
        {
            BadgeNumber = 1,
            IsCancelledByTap = true,
            Color = notification.Color,
            SmallIcon = notification.AppIconId,
            LargeIcon = notification.AdditionalIconId,
            IntentData = Json.Write(
                new Dictionary<string, string?>
                {
                    [CampaignId] = notification.CampaignId,
                    [Source] = nameof(NotificationSource.Local),
                }
            ),
        };

    public static NotificationData ToNotificationData(this NotificationIntent intent)
    {
        var notification = intent.Notification;
        var data = ReadIntentData(notification.IntentData);
        // The source is matched by exact name: "Local" gives Local, while a missing key or "local"
        // gives Unknown. The center skips its own bookkeeping for anything but Local, so the text
        // written and the text read must stay the same.
        return new NotificationData(
            intent.Id.ToString(CultureInfo.InvariantCulture),
            intent.ChannelId,
            notification.Title,
            notification.Text,
            data.GetValueOrDefault(CampaignId),
            data.GetValueOrDefault(Source) switch
            {
                nameof(NotificationSource.Local) => NotificationSource.Local,
                nameof(NotificationSource.Remote) => NotificationSource.Remote,
                _ => NotificationSource.Unknown,
            },
            notification.FireTime
        );
    }

    /// <summary>
    /// A JsonException or a null result gives an empty map, from which the caller gets a null
    /// campaign and the source Unknown.
    /// </summary>
    private static Dictionary<string, string?> ReadIntentData(string? text)
    {
        try
        {
            return Json.Read<Dictionary<string, string?>>(text ?? "") ?? [];
        }
        catch (JsonException)
        {
            // Another sender's notification may carry anything.
            return [];
        }
    }
}
