namespace Vellmar.Platform.Notifications;

/// <summary>How local notifications are set up.</summary>
public interface INotificationCenterOptions
{
    /// <summary>The first is the default channel. Channels that are not listed are deleted from the system.</summary>
    NotificationChannel[] ChannelData { get; }
    bool SendNotificationAnalytics { get; }
}

/// <inheritdoc cref="INotificationCenterOptions"/>
public readonly struct NotificationCenterOptions(
    bool sendNotificationAnalytics,
    params NotificationChannel[] channelData
) : INotificationCenterOptions
{
    public NotificationCenterOptions(params NotificationChannel[] channelData)
        : this(sendNotificationAnalytics: true, channelData) { }

    /// <param name="pushId">Ignored: there are no push notifications.</param>
    internal NotificationCenterOptions(string pushId, NotificationChannel[] channelData)
        : this(channelData) { }

    public NotificationChannel[] ChannelData => channelData ?? [];
    public bool SendNotificationAnalytics => sendNotificationAnalytics;
}
