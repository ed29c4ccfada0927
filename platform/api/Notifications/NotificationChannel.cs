namespace Vellmar.Platform.Notifications;

/// <summary>A kind of notification that the user can tune or silence in the system's settings.</summary>
public record struct NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance NotificationImportance
)
{
    public bool CanBypassDnd { get; set; }
    public bool CanShowBadge { get; set; } = true;
    public bool EnableLights { get; set; }
    public bool EnableVibration { get; set; } = true;

    /// <summary>Two channels are equal only if they share this very array, or neither has one.</summary>
    public long[]? VibrationPattern { get; set; }
    public LockScreenVisibility LockScreenVisibility { get; set; } = LockScreenVisibility.Public;

    public readonly bool Enabled => NotificationImportance != NotificationImportance.None;
}

/// <summary>How much a channel may interrupt, in the system's numbers.</summary>
public enum NotificationImportance
{
    None = 0,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>How much of a notification the lock screen shows, in the system's numbers.</summary>
public enum LockScreenVisibility
{
    Secret = -1,
    Private = 0,
    Public = 1,
}
