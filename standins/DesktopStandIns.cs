/*
 * Registers one implementation for each interface through which the game reaches a device feature,
 * an SDK or the backend. Code elsewhere looks them up by interface in the host's seams, as
 * KeyboardAreaUtils does for the keyboard.
 */
using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Web;
using Corvane.ScreenAreas;
using Corvane.StandIns.Ads;
using Corvane.StandIns.Backend;
using Corvane.StandIns.Device;
using Corvane.StandIns.Diagnostics;
using Corvane.StandIns.Login;
using Corvane.StandIns.Notifications;
using Game.Scripts.Metagame;
using Game.Scripts.Startup;
using Kesh.Modules;
using Vellmar.Platform.Account;
using Vellmar.Platform.Notifications;

namespace Corvane.StandIns;

/// <summary>The parts list: what takes the place of the phone, the outside SDKs and the backend.</summary>
public static class DesktopStandIns
{
    public static void PlugInto(Host host)
    {
        PlatformStandIns.PlugInto(host);

        // The type argument is what a lookup asks for, so it names the interface and not the
        // class.
        host.Seams.Plug<IEmbeddedBackend>(new EmbeddedBackend(host));
        host.Seams.Plug<IHaptics>(new NoHaptics());
        host.Seams.Plug<IImageDecoder>(new SkiaImageDecoder());
        host.Seams.Plug<ISystemSafeArea>(new DesktopScreen());
        // A separate instance will do, as DesktopScreen holds no state. With it plugged in the
        // keyboard height is 0, and SimulateKeyboardHeightOnEditor is no longer consulted.
        host.Seams.Plug<IOnScreenKeyboard>(new DesktopScreen());
        host.Seams.Plug<IAdMediation>(new AdMediationStandIn(host));
        host.Seams.Plug<IAdvertisingIdentifier>(new NoAdvertisingIdentifier(host));
        host.Seams.Plug<IDebugLoginView>(new DebugLoginDialog());
        host.Seams.Plug<ICrashReporter>(new FileCrashReporter(host));
        host.Seams.Plug<INotificationScheduler>(new WindowNotificationScheduler(host));
        host.Seams.Plug<IRuntimePermissions>(new DesktopPermissions(host));
    }
}
