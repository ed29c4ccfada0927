using Corvane.Engine;

namespace Vellmar.Platform.Notifications;

/// <summary>The system's scheduler of local notifications, whose schedule and channels outlive the process.</summary>
public interface INotificationScheduler
{
    /// <summary>A notification fell due while the game was running. Raised on the main thread.</summary>
    event Action<NotificationIntent>? Received;

    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>The notification that last opened the game, if one did.</summary>
    NotificationIntent? OpenedWith { get; }

    void Start();

    /// <summary>Creates a channel, or updates the one with its id.</summary>
    void RegisterChannel(NotificationChannel channel);
    void DeleteChannel(string id);

    /// <returns>The notification's id.</returns>
    int Send(SystemNotification notification, string channelId);
    NotificationStatus StatusOf(int id);
    void Cancel(int id);
    void CancelAllScheduled();
    void CancelAllDisplayed();
    void OpenSettings();
}

/// <summary>A notification as the scheduler takes it.</summary>
/// <param name="FireTime">Local time, unless it is marked as UTC.</param>
public sealed record SystemNotification(string Title, string Text, DateTime FireTime)
{
    public int BadgeNumber { get; init; }
    public bool IsCancelledByTap { get; init; }
    public Color Color { get; init; }
    public string? SmallIcon { get; init; }
    public string? LargeIcon { get; init; }

    /// <summary>The sender's own text, handed back unchanged.</summary>
    public string? IntentData { get; init; }
}

/// <summary>A notification as the scheduler hands it back.</summary>
public sealed record NotificationIntent(int Id, string ChannelId, SystemNotification Notification);

/// <summary>What has become of a notification.</summary>
public enum NotificationStatus
{
    Unavailable = -1,
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
