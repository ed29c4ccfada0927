using Corvane.Engine;
using Vellmar.Platform.Notifications;

namespace Corvane.StandIns.Notifications;

/// <summary>A window needs nobody's leave to draw in itself. Tests can refuse all the same.</summary>
internal sealed class DesktopPermissions(Host host) : IRuntimePermissions
{
    public bool IsAllowed { get; set; } = true;

    /// <summary>What the user says when asked.</summary>
    public PermissionAnswer Answer { get; set; } = PermissionAnswer.Granted;

    public bool IsGranted(string permission) => IsAllowed;

    public void Request(string permission, Action<PermissionAnswer> onAnswer) =>
        host.MainThread.Post(() =>
        {
            IsAllowed = Answer == PermissionAnswer.Granted;
            onAnswer(Answer);
        });
}
