/*
 * Gives the game one entry to local notifications, joining the bridge to the system, the cache on
 * disk and the analytics events. Initialize must run first: it builds these three, reports what
 * happened while the game was closed, and then publishes the center through Instance. Scheduling
 * gets an id from the bridge, then records and reports the notification under it; cancelling or
 * delivery takes the entry out again. Dispose waits until the cache is on disk.
 */
using Corvane.Engine;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.DeviceInfo;

namespace Vellmar.Platform.Notifications;

internal interface INotificationCenterInternal
{
    /// <summary>Absent until <see cref="Initialize"/> has completed.</summary>
    INotificationCenter? Instance { get; }

    void Initialize(INotificationCenterOptions options, IAnalytics analytics, IPlatformDeviceInfo deviceInfo);
}

/// <summary>Schedules through the bridge, remembers in the cache, and reports each notification's fate.</summary>
internal sealed class NotificationCenter : INotificationCenter, INotificationCenterInternal
{
    // The builder hands the center out only once Initialize has set these.
    private INotificationCenterOptions _options = null!;
    private NotificationAnalytics _analytics = null!;
    private INotificationCache _cache = null!;
    private INotificationCenterNativeBridge _bridge = null!;

    /// <summary>
    /// Handlers attach straight to the bridge, so this works only once Initialize has set it.
    /// </summary>
    public event Action<NotificationData>? NotificationReceived
    {
        add => _bridge.NotificationReceived += value;
        remove => _bridge.NotificationReceived -= value;
    }

    public event Action<AuthorizationStatus>? AuthorizationChanged;

    public INotificationCenter? Instance { get; private set; }
    public AuthorizationStatus AuthorizationStatus => _bridge.AuthorizationStatus;

    public void Initialize(INotificationCenterOptions options, IAnalytics analytics, IPlatformDeviceInfo deviceInfo)
    {
        _options = options;
        _analytics = new NotificationAnalytics(options.SendNotificationAnalytics ? analytics : null);
        _cache = new NotificationCache("ScheduledNotifications.json");
        _bridge = new AndroidNativeBridge(options, deviceInfo, _analytics);
        _bridge.AuthorizationChanged += OnAuthorizationChanged;
        // Added before the center is handed out, so this handler runs ahead of the game's, and the
        // cache is up to date when theirs are called.
        NotificationReceived += OnNotificationReceived;

        ReportWhatHappenedWhileClosed();
        Log.Info("[NotificationCenter] Initialized.");
        Instance = this;
        _analytics.PermissionStatus(AuthorizationStatus);
    }

    public bool TryGetLastInteractedNotification(out NotificationData data) =>
        _bridge.TryToGetLastInteractedNotification(out data);

    public void RequestAuthorization()
    {
        Log.Info("[NotificationCenter] Authorization requested.");
        _bridge.RequestAuthorization();
    }

    public Result<string> ScheduleLocalNotification(INotification notification)
    {
        var result = ScheduleLocalNotifications([notification]);
        return result.IsSuccessful ? Result<string>.Success(result.Value[0]) : Result<string>.Error(result.Exception);
    }

    public Result<List<string>> ScheduleLocalNotifications(IReadOnlyList<INotification> notifications)
    {
        Log.Info(
            $"[NotificationCenter] Scheduling {notifications.Count} notification{(notifications.Count > 1 ? "s" : "")}."
        );
        // Both checks come before the first Schedule, so a refused batch has scheduled nothing.
        // When no channels are configured, one notification without a channel is enough to refuse
        // the whole batch.
        if (AuthorizationStatus != AuthorizationStatus.Authorized)
            return Refuse(
                "Attempting to schedule local notifications without authorization, please call RequestAuthorization first."
            );
        if (_options.ChannelData is [] && notifications.Any(notification => notification.ChannelId is null))
            return Refuse("Attempting to schedule a local notification without a channel, and none is configured.");

        // The spread runs Select to its end here, so every entry is in the cache before the single
        // Save.
        List<string> ids = [.. notifications.Select(Schedule)];
        _cache.Save();
        return Result<List<string>>.Success(ids);

        static Result<List<string>> Refuse(string reason) =>
            Result<List<string>>.Error(new InvalidOperationException(reason));
    }

    public void CancelAllScheduledNotifications()
    {
        _bridge.CancelAllScheduledNotifications();
        // The events take their ids from the cache, so they must be sent before Clear empties it.
        foreach (var id in _cache.ScheduledNotifications.Keys)
            _analytics.Canceled(id);
        _cache.Clear();
    }

    public Result CancelScheduledNotification(string id) => CancelScheduledNotifications([id]);

    /// <summary>
    /// A bad id does not stop the rest. With "7" in the cache, ["7", "x"] cancels and reports 7,
    /// yet returns an error that describes x. An id the bridge accepts but the cache lacks is
    /// cancelled without an event.
    /// </summary>
    public Result CancelScheduledNotifications(IEnumerable<string> ids)
    {
        var errors = "";
        foreach (var id in ids)
        {
            if (_bridge.CancelScheduledNotification(id) is { IsSuccessful: false } failure)
            {
                errors += $"{failure.Exception}\n";
            }
            else if (_cache.ScheduledNotifications.ContainsKey(id))
            {
                _cache.Remove(id);
                _analytics.Canceled(id);
            }
        }
        _cache.Save();
        return errors is "" ? Result.Success : Result.Error(new ArgumentException(errors));
    }

    public void ClearNotificationsFromStatusBar() => _bridge.ClearNotificationsFromStatusBar();

    public void OpenSettings() => _bridge.OpenNotificationSettings();

    public void Dispose()
    {
        NotificationReceived -= OnNotificationReceived;
        _bridge.Dispose();
        // The next platform may be built in this very frame, and would read the file as it was.
        _cache.WaitUntilSaved();
    }

    private static ScheduledNotification EntryOf(NotificationData data) =>
        new(data.FireDate, data.ChannelId, data.CampaignId);

    private void ReportWhatHappenedWhileClosed()
    {
        if (TryGetLastInteractedNotification(out var opened))
            _analytics.Opened(opened.Id, EntryOf(opened), background: true);

        // Only the status Delivered earns an event. If 5 and 6 are past due and just 5 is
        // Delivered, 5 is reported and both are forgotten. Clearing comes last because the events
        // read the cached entries.
        foreach (var id in _cache.GetExpiredNotifications())
        {
            if (_bridge.CheckNotificationStatus(id) == NotificationStatus.Delivered)
                _analytics.Delivered(id, _cache.ScheduledNotifications[id], background: true);
        }
        _cache.ClearExpiredNotifications();
        _cache.Save();
    }

    private string Schedule(INotification notification)
    {
        // Writes the first configured channel into the caller's own object; the check on the batch
        // ensures that there is one. This must come before the bridge and the cache read
        // ChannelId.
        notification.ChannelId ??= _options.ChannelData[0].Id;
        var id = _bridge.ScheduleLocalNotification(notification);
        _cache.Add(id, notification.FireTime, notification.ChannelId, notification.CampaignId);
        _analytics.Scheduled(id, _cache.ScheduledNotifications[id]);
        return id;
    }

    private void OnAuthorizationChanged((AuthorizationStatus Status, bool DontAskAgain) change)
    {
        // Stored first, because PermissionStatus reads the flag back for its event.
        Host.Current.Preferences.SetInt(NotificationAnalytics.DontAskAgainPlayerPrefsKey, change.DontAskAgain ? 1 : 0);
        _analytics.PermissionStatus(change.Status);
        AuthorizationChanged?.Invoke(change.Status);
    }

    private void OnNotificationReceived(NotificationData data)
    {
        // The cache holds only what this center scheduled. Other sources still reach the game's
        // handlers, which hang on the bridge.
        if (data.Source != NotificationSource.Local)
            return;

        _cache.Remove(data.Id);
        _cache.Save();
        // The entry is built from the data, since the cached one is gone. While the game runs, one
        // arrival counts as both delivered and opened.
        _analytics.Delivered(data.Id, EntryOf(data), background: false);
        _analytics.Opened(data.Id, EntryOf(data), background: false);
    }
}
