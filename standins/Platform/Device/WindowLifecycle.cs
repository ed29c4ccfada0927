using Corvane.Engine;
using Vellmar.Platform.ApplicationEvents;

namespace Corvane.StandIns.Device;

/// <summary>The window plays the activity: minimising stops it, restoring resumes it, quitting destroys it.</summary>
internal sealed class WindowLifecycle(Host host) : ILifecycleLibrary
{
    public void Register(object activity, IAndroidLifecycleEventObserver observer)
    {
        host.PauseChanged += paused =>
        {
            if (paused)
                observer.OnActivityStopped();
            else
                observer.OnActivityResumed();
        };
        host.Quitting += observer.OnActivityDestroyed;
    }
}
