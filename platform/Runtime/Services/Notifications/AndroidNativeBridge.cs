/*
 * Connects the notification center to the device's notification scheduler and its runtime
 * permission prompt. Constructing the bridge starts the scheduler, hooks its event and brings its
 * channels in line with the configured ones, so the other methods can be called straight after.
 * Ids are text on the outside and integers towards the scheduler, and incoming intents are turned
 * into NotificationData before they are passed on. Permission answers come back later, through
 * AuthorizationChanged.
 */
using System.Globalization;
using Corvane.Engine;
using Vellmar.Platform.DeviceInfo;

namespace Vellmar.Platform.Notifications;

internal interface INotificationCenterNativeBridge : IDisposable
{
    event Action<(AuthorizationStatus Status, bool DontAskAgain)>? AuthorizationChanged;
    event Action<NotificationData>? NotificationReceived;

    AuthorizationStatus AuthorizationStatus { get; }

    void RequestAuthorization();
    string ScheduleLocalNotification(INotification notification);
    void CancelAllScheduledNotifications();
    Result CancelScheduledNotification(string id);
    NotificationStatus CheckNotificationStatus(string id);
    void ClearNotificationsFromStatusBar();
    bool TryToGetLastInteractedNotification(out NotificationData data);
    void OpenNotificationSettings();
}

/// <summary>The only code that talks to the system's scheduler and permissions.</summary>
internal sealed class AndroidNativeBridge : INotificationCenterNativeBridge
{
    private const string Permission = "android.permission.POST_NOTIFICATIONS";
    private const int LastApiLevelWithoutPermission = 32;

    private readonly INotificationScheduler _scheduler = Host.Current.Seams.Get<INotificationScheduler>();
    private readonly IRuntimePermissions _permissions = Host.Current.Seams.Get<IRuntimePermissions>();
    private readonly IPlatformDeviceInfo _deviceInfo;

    public AndroidNativeBridge(
        INotificationCenterOptions settings,
        IPlatformDeviceInfo deviceInfo,
        NotificationAnalytics analytics
    )
    {
        _deviceInfo = deviceInfo;
        // The scheduler is started before its event or channels are touched. Channels are then
        // pruned, registered and reported in that order, so the analytics event shows the list as
        // the settings leave it.
        _scheduler.Start();
        _scheduler.Received += OnReceived;
        Log.Info("[Notification] Android notification bridge initialized.");

        // Channels outlive the process, so one dropped from the settings would linger unless
        // deleted here. ToArray copies the list first, because deleting while enumerating a live
        // one could break the loop.
        foreach (var existing in _scheduler.Channels.ToArray())
        {
            if (!settings.ChannelData.Contains(existing))
                _scheduler.DeleteChannel(existing.Id);
        }
        foreach (var channel in settings.ChannelData)
            _scheduler.RegisterChannel(channel);
        analytics.ChannelStatus(_scheduler.Channels);
        Log.Info("[Notification] Android channels registered.");
    }

    public event Action<(AuthorizationStatus Status, bool DontAskAgain)>? AuthorizationChanged;
    public event Action<NotificationData>? NotificationReceived;

    /// <summary>
    /// The permission is consulted only above API level 32: at 32, or when no level is known, the
    /// answer is Authorized without a query; at 33 it depends on IsGranted.
    /// </summary>
    public AuthorizationStatus AuthorizationStatus =>
        StatusOf(
            _deviceInfo.System.Android?.APILevel is not > LastApiLevelWithoutPermission
                || _permissions.IsGranted(Permission)
        );

    /// <summary>
    /// Does nothing when already authorized, so AuthorizationChanged is not raised in that case.
    /// </summary>
    public void RequestAuthorization()
    {
        if (AuthorizationStatus != AuthorizationStatus.Authorized)
            _permissions.Request(Permission, OnAnswer);
    }

    public string ScheduleLocalNotification(INotification notification) =>
        _scheduler
            .Send(notification.ToSystemNotification(), notification.ChannelId!)
            .ToString(CultureInfo.InvariantCulture);

    public void CancelAllScheduledNotifications() => _scheduler.CancelAllScheduled();

    /// <summary>
    /// "42" cancels number 42; text that is no integer, or one too large for an int, gives an error
    /// and leaves the scheduler untouched. Success does not show that such a notification existed.
    /// </summary>
    public Result CancelScheduledNotification(string id)
    {
        if (NumberOf(id) is not { } number)
            return Result.Error(new ArgumentException("The id parameter is invalid."));
        _scheduler.Cancel(number);
        return Result.Success;
    }

    public NotificationStatus CheckNotificationStatus(string id) =>
        NumberOf(id) is { } number ? _scheduler.StatusOf(number) : NotificationStatus.Unknown;

    public void ClearNotificationsFromStatusBar() => _scheduler.CancelAllDisplayed();

    public bool TryToGetLastInteractedNotification(out NotificationData data)
    {
        var intent = _scheduler.OpenedWith;
        data = intent?.ToNotificationData() ?? default;
        return intent is not null;
    }

    public void OpenNotificationSettings() => _scheduler.OpenSettings();

    /// <summary>
    /// Unhooks only the handler; scheduled notifications and channels stay with the system.
    /// </summary>
    public void Dispose() => _scheduler.Received -= OnReceived;

    private static int? NumberOf(string id) =>
        int.TryParse(id, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static AuthorizationStatus StatusOf(bool isAllowed) =>
        isAllowed ? AuthorizationStatus.Authorized : AuthorizationStatus.Denied;

    /// <summary>
    /// Both refusals become Denied; only the flag tells them apart, being true for
    /// DeniedAndDontAskAgain alone.
    /// </summary>
    private void OnAnswer(PermissionAnswer answer) =>
        AuthorizationChanged?.Invoke(
            (StatusOf(answer == PermissionAnswer.Granted), answer == PermissionAnswer.DeniedAndDontAskAgain)
        );

    private void OnReceived(NotificationIntent intent) => NotificationReceived?.Invoke(intent.ToNotificationData());
}
