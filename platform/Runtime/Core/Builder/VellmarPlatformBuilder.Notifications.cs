/*
 * Holds the notifications switch and its build step, which needs analytics from AddAnalytics and
 * is passed over without a log line if there is none.
 */
using Vellmar.Platform.Notifications;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private NotificationCenterOptions? _notificationCenterOptions;

    /// <summary>Switches local notifications on. They need analytics.</summary>
    public VellmarPlatformBuilder WithNotificationCenter(NotificationCenterOptions options) =>
        Set(out _notificationCenterOptions, options);

    private void AddNotifications(PlatformBuild build)
    {
        if (
            _notificationCenterOptions is not { } options
            || build.Platform is not { Analytics: { } analytics } platform
        )
            return;

        var center = new NotificationCenter();
        center.Initialize(options, analytics, platform.DeviceInfo);
        // The platform exposes center.Instance, not the center itself, and reads it only after
        // Initialize has run.
        platform.NotificationCenter = build.Enable(PlatformService.Notifications, center.Instance);
    }
}
