using Corvane.Engine;
using Vellmar.Platform.Utilities.Android;

namespace Corvane.StandIns.Device;

/// <summary>The stand-ins are ordinary managed code: any thread may call them, and the host is their context.</summary>
internal sealed class DesktopRuntime(Host host) : IAndroidRuntime
{
    public object CurrentActivity => host;

    public void AttachCurrentThread() { }

    public void DetachCurrentThread() { }
}
