namespace Vellmar.Platform.Notifications;

/// <summary>Schedules local notifications and follows the permission to show them. Call it on the main thread.</summary>
public interface INotificationCenter : IDisposable
{
    /// <summary>A notification arrived while the game was running.</summary>
    event Action<NotificationData>? NotificationReceived;

    /// <summary>The user answered <see cref="RequestAuthorization"/>.</summary>
    event Action<AuthorizationStatus>? AuthorizationChanged;

    AuthorizationStatus AuthorizationStatus { get; }

    /// <summary>The notification that last opened the game, if one did.</summary>
    bool TryGetLastInteractedNotification(out NotificationData data);

    /// <summary>Asks the user, unless notifications are already allowed.</summary>
    void RequestAuthorization();

    /// <summary>Gives the notification's id. One without a channel is given the first configured channel.</summary>
    Result<string> ScheduleLocalNotification(INotification notification);

    /// <summary>Gives the ids in the order of the notifications.</summary>
    Result<List<string>> ScheduleLocalNotifications(IReadOnlyList<INotification> notifications);

    void CancelAllScheduledNotifications();
    Result CancelScheduledNotification(string id);

    /// <summary>The valid ids are cancelled even when the result reports invalid ones.</summary>
    Result CancelScheduledNotifications(IEnumerable<string> ids);

    void ClearNotificationsFromStatusBar();

    /// <summary>Opens the system's settings for this application's notifications.</summary>
    void OpenSettings();
}

/// <summary>Whether the user allows notifications.</summary>
public enum AuthorizationStatus
{
    NotDetermined,
    Denied,
    Authorized,
}

/// <summary>Who sent a notification.</summary>
public enum NotificationSource
{
    Unknown,
    Local,
    Remote,
}

/// <summary>A notification that arrived while the game ran, or that opened it.</summary>
public readonly record struct NotificationData(
    string Id,
    string? ChannelId,
    string? Title,
    string? Description,
    string? CampaignId,
    NotificationSource Source,
    DateTime FireDate
);
