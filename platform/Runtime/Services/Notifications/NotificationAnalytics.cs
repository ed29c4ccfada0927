/*
 * Builds and sends the analytics events on notification channels, permission and the life of each
 * notification. The public methods gather text parameters, using Describe for a scheduled,
 * delivered or opened notification, and all of them end in Send, which adds the prefix and drops
 * the event when there is no analytics object.
 */
using System.Globalization;
using Corvane.Engine;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Extensions;

namespace Vellmar.Platform.Notifications;

/// <summary>The "notifications:" events. A missing channel or campaign is sent as an absent value.</summary>
/// <param name="analytics">None when the game wants no such events.</param>
internal sealed class NotificationAnalytics(IAnalytics? analytics)
{
    public const string DontAskAgainPlayerPrefsKey = "Vellmar.Platform.Notifications.DontAskAgain";
    private const string Prefix = "notifications";

    /// <summary>
    /// Each channel becomes one parameter, its id mapped to the text of its Enabled value. Two
    /// channels with the same id would make ToDictionary throw.
    /// </summary>
    public void ChannelStatus(IEnumerable<NotificationChannel> channels) =>
        Send(
            "ChannelStatus",
            channels.ToDictionary(channel => channel.Id, string? (channel) => channel.Enabled.ToString())
        );

    public void PermissionStatus(AuthorizationStatus status)
    {
        // The stored flag counts only without authorization: after a grant, dont_ask_again is
        // "False" even if an earlier refusal left a 1 in the preferences.
        var dontAskAgain =
            status != AuthorizationStatus.Authorized
            && Host.Current.Preferences.GetInt(DontAskAgainPlayerPrefsKey) != 0;
        Send(
            "PermissionStatus",
            new()
            {
                ["status"] =
                    status == AuthorizationStatus.NotDetermined ? "unknown" : status.ToString().ToLowerInvariant(),
                ["dont_ask_again"] = dontAskAgain.ToString(),
            }
        );
    }

    public void Scheduled(string id, ScheduledNotification notification) =>
        Send("NotificationScheduled", Describe(id, notification, background: null));

    public void Delivered(string id, ScheduledNotification notification, bool background) =>
        Send("NotificationDelivered", Describe(id, notification, background));

    public void Opened(string id, ScheduledNotification notification, bool background)
    {
        var parameters = Describe(id, notification, background);
        parameters["opened_date"] = TextOf(Host.Current.Clock.GetLocalNow());
        Send("NotificationOpened", parameters);
    }

    public void Canceled(string id) => Send("NotificationCanceled", new() { ["unique_id"] = id });

    /// <summary>
    /// A null background leaves its key out altogether, as for a notification only just scheduled,
    /// while a null channel or campaign keeps its key with a null value.
    /// </summary>
    private static Dictionary<string, string?> Describe(string id, ScheduledNotification notification, bool? background)
    {
        var parameters = new Dictionary<string, string?>
        {
            ["unique_id"] = id,
            ["channel"] = notification.ChannelId,
            ["campaign_id"] = notification.CampaignId,
        };
        if (background is not null)
            parameters["background"] = background.ToString();
        parameters["scheduled_date"] = TextOf(notification.FireDate.ToInstant());
        return parameters;
    }

    /// <summary>
    /// The invariant culture keeps the slashes and colons as written, which other cultures may
    /// replace; zzz adds the offset, such as +02:00.
    /// </summary>
    private static string TextOf(DateTimeOffset time) =>
        time.ToString("MM/dd/yyyy HH:mm:ss zzz", CultureInfo.InvariantCulture);

    private void Send(string name, Dictionary<string, string?> parameters) =>
        analytics?.SendEvent($"{Prefix}:{name}", parameters!);
}
