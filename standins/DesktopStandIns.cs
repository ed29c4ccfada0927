using Core.Services.Ads;
using Corvane.Engine;
using Corvane.Engine.Web;
using Corvane.ScreenAreas;
using Corvane.StandIns.Ads;
using Corvane.StandIns.Analytics;
using Corvane.StandIns.Attribution;
using Corvane.StandIns.Backend;
using Corvane.StandIns.Consent;
using Corvane.StandIns.Device;
using Corvane.StandIns.Diagnostics;
using Corvane.StandIns.Login;
using Corvane.StandIns.Notifications;
using Game.Scripts.Metagame;
using Game.Scripts.Startup;
using Kesh.Core;
using Kesh.Modules;
using Vellmar.Persistency;
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Notifications;
using Vellmar.Platform.PlayerConsent;
using Vellmar.Platform.RemoteConfig;
using Vellmar.Platform.Utilities.Android;

namespace Corvane.StandIns;

/// <summary>The parts list: what takes the place of the phone, the outside SDKs and the backend.</summary>
public static class DesktopStandIns
{
    public static void PlugInto(Host host)
    {
        host.Seams.Plug<IEmbeddedBackend>(new EmbeddedBackend(host));
        host.Seams.Plug<IHaptics>(new NoHaptics());
        host.Seams.Plug<IAndroidRuntime>(new DesktopRuntime(host));
        host.Seams.Plug<IDeviceInfoRetriever>(new DesktopDeviceInfoRetriever(host));
        host.Seams.Plug<IImageDecoder>(new SkiaImageDecoder());
        host.Seams.Plug<ISystemSafeArea>(new DesktopScreen());
        host.Seams.Plug<IOnScreenKeyboard>(new DesktopScreen());
        host.Seams.Plug<IAdMediation>(new AdMediationStandIn(host));
        host.Seams.Plug<IAdvertisingIdentifier>(new NoAdvertisingIdentifier(host));

        host.Seams.Plug<IDeviceLibrary>(new DesktopDevice(host));
        host.Seams.Plug<IIdentityLibrary>(new DesktopDevice(host));
        host.Seams.Plug<ILifecycleLibrary>(new WindowLifecycle(host));
        host.Seams.Plug<IKeyStore>(new FileKeyStore(host));
        host.Seams.Plug<IConsentLibrary>(new StoredConsent(host));
        host.Seams.Plug<ISocialLoginSdk>(new NoSocialLogin(host));
        host.Seams.Plug<IGameServicesSignIn>(new NoGameServices(host));
        host.Seams.Plug<IDebugLoginView>(new DebugLoginDialog());
        host.Seams.Plug<ICrashReporter>(new FileCrashReporter(host));

        host.Seams.Plug<IAnalyticsLibrary>(new FileAnalytics(host));
        host.Seams.Plug<IRemoteConfigHolder>(new MemoryRemoteConfigHolder());
        host.Seams.Plug<INotificationScheduler>(new WindowNotificationScheduler(host));
        host.Seams.Plug<IRuntimePermissions>(new DesktopPermissions(host));
        host.Seams.Plug<IAttributionSdk>(new NoAttribution());
        host.Seams.Plug<IKeyedAttributionSdk>(new NoKeyedAttribution());
        host.Seams.Plug<IPreInstalledPackages>(new NoPreInstalledPackages());
    }
}
