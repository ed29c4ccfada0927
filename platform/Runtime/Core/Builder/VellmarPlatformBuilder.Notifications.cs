using Vellmar.Platform.Notifications;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private NotificationCenterOptions? _notificationCenterOptions;

    /// <summary>Switches local notifications on. They need analytics.</summary>
    public VellmarPlatformBuilder WithNotificationCenter(NotificationCenterOptions options) =>
        Set(out _notificationCenterOptions, options);

    partial void AddNotifications(PlatformBuild build)
    {
        if (
            _notificationCenterOptions is not { } options
            || build.Platform is not { Analytics: { } analytics } platform
        )
            return;

        platform.NotificationCenter = build.Enable(
            PlatformService.Notifications,
            new NotificationCenter(options, analytics, platform.DeviceInfo)
        );
    }
}
