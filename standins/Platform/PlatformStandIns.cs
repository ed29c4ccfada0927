/*
 * Plugs an implementation into the host's seams for each interface listed here, so a new one is
 * added in the same way. The objects are built at once, and some use the host in doing so: the key
 * store and the analytics read its data folder, which must be set by then. Their own Init and
 * Start calls come later, from whoever takes them out of the seams.
 */
using Corvane.Engine;
using Corvane.StandIns.Analytics;
using Corvane.StandIns.Attribution;
using Corvane.StandIns.Consent;
using Corvane.StandIns.Device;
using Corvane.StandIns.Login;
using Kesh.Core;
using Vellmar.Persistency;
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.PlayerConsent;
using Vellmar.Platform.RemoteConfig;
using Vellmar.Platform.Utilities.Android;

namespace Corvane.StandIns;

/// <summary>The parts that the platform needs in any game on a desktop. None of them draws, or knows the game.</summary>
public static class PlatformStandIns
{
    public static void PlugInto(Host host)
    {
        host.Seams.Plug<IAndroidRuntime>(new DesktopRuntime(host));
        host.Seams.Plug<IDeviceInfoRetriever>(new DesktopDeviceInfoRetriever(host));
        host.Seams.Plug<IDeviceLibrary>(new DesktopDevice(host));
        // A separate instance from the one above; they share only the host.
        host.Seams.Plug<IIdentityLibrary>(new DesktopDevice(host));
        host.Seams.Plug<ILifecycleLibrary>(new WindowLifecycle(host));
        host.Seams.Plug<IKeyStore>(new FileKeyStore(host));
        host.Seams.Plug<IConsentLibrary>(new StoredConsent(host));
        host.Seams.Plug<ISocialLoginSdk>(new NoSocialLogin(host));
        host.Seams.Plug<IGameServicesSignIn>(new NoGameServices(host));

        // Building it already subscribes to the host's pause and quit events, before Init is
        // called.
        host.Seams.Plug<IAnalyticsLibrary>(new FileAnalytics(host));
        host.Seams.Plug<IRemoteConfigHolder>(new MemoryRemoteConfigHolder());
        host.Seams.Plug<IAttributionSdk>(new NoAttribution());
        host.Seams.Plug<IKeyedAttributionSdk>(new NoKeyedAttribution());
        host.Seams.Plug<IPreInstalledPackages>(new NoPreInstalledPackages());
    }
}
