/*
 * Turns Android activity callbacks into two events: a resume raises the foreground event, a stop
 * raises the background event, and creation and destruction are ignored.
 */
using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.ApplicationEvents;

internal interface IPlatformApplicationEventsBinding : ILifecycleEventObserver;

internal sealed class ApplicationEventsAndroidBinding
    : IPlatformApplicationEventsBinding,
        IAndroidLifecycleEventObserver
{
    public ApplicationEventsAndroidBinding(ILifecycleLibrary library) =>
        library.Register(HalvikAndroidActivity.Instance.Context, this);

    public event Action? ApplicationEnteredForeground;
    public event Action? ApplicationEnteredBackground;

    public void OnActivityCreated() { }

    /// <summary>
    /// No callback reports a pause, so a resume after a mere pause raises this with no background
    /// event before it.
    /// </summary>
    public void OnActivityResumed() => ApplicationEnteredForeground?.Invoke();

    public void OnActivityStopped() => ApplicationEnteredBackground?.Invoke();

    public void OnActivityDestroyed() { }
}
