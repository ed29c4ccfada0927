namespace Vellmar.Platform.Notifications;

/// <summary>The permissions that the user grants while the application runs.</summary>
public interface IRuntimePermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks the user; the answer comes later.</summary>
    void Request(string permission, Action<PermissionAnswer> onAnswer);
}

/// <summary>What the user said.</summary>
public enum PermissionAnswer
{
    Granted,
    Denied,
    DeniedAndDontAskAgain,
}
