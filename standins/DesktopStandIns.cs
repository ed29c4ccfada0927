using Corvane.Engine;
using Corvane.Engine.Web;
using Corvane.StandIns.Backend;
using Corvane.StandIns.Device;
using Game.Scripts.Metagame;

namespace Corvane.StandIns;

/// <summary>The parts list: what takes the place of the phone, the outside SDKs and the backend.</summary>
public static class DesktopStandIns
{
    public static void PlugInto(Host host)
    {
        host.Seams.Plug<IEmbeddedBackend>(new EmbeddedBackend(host));
        host.Seams.Plug<IHaptics>(new NoHaptics());
    }
}
