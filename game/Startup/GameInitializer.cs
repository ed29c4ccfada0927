using System.Runtime.CompilerServices;
using Core.Services.Ads;
using Corvane.Engine;
using Game.Scripts.Analytics;
using Game.Scripts.Metagame;
using Quenza;
using Vellmar.Platform;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.Notifications;
using Vellmar.Platform.Store;

namespace Game.Scripts.Startup;

/// <summary>Sets up the services that one run of the game stands on. The game's singletons must exist by then.</summary>
internal sealed partial class GameInitializer
{
    private const string ProjectId = "corvane";

    private static readonly HostLocal<StrongBox<IVellmarPlatform?>> Container = new(() => new());

    public GameInitializer()
    {
        StaticQuenzaBinding.SetLogLevel(Defines.QuenzaLogLevel);
        Platform = SetupVellmarPlatform();
        SetupAds(Platform.Identification.DeviceId);
    }

    /// <summary>Absent in the development scenes, which run without it.</summary>
    public static IVellmarPlatform? Platform
    {
        get => Container.Value.Value;
        private set => Container.Value.Value = value;
    }

    /// <summary>Called once the store has its catalogue; never when the account or the catalogue is out of reach.</summary>
    public Action<IStore>? OnStoreInitialized { get; set; }

    public void StartGame() => GameAnalytics.Instance.StartSession();

    /// <summary>Releases what the constructor set up, so that another initializer can take its place.</summary>
    public void StopGame() => Platform?.Dispose();

    private static void SetupAds(string deviceId)
    {
        AdsWrapper.CreateInstance();
        AdsWrapper.Instance.Init();
        AdsWrapper.Instance.SetUserId(deviceId);
    }

    private static AdjustOptions CreateAdjustOptions() => new() { Initialized = _ => { } };

    private static AnalyticsOptions CreateAnalyticsOptions() => new([GameAnalytics.Instance]);

    // A notification that names no channel goes to the first.
    private static NotificationCenterOptions CreateNotificationCenterOptions() =>
        new(
            new NotificationChannel("general", "General", "General game notifications", NotificationImportance.Default),
            new NotificationChannel(
                "store",
                "Store",
                "Notifications about discounts and promotions",
                NotificationImportance.Default
            ),
            new NotificationChannel("news", "News", "News and updates", NotificationImportance.Default)
        );

    private StoreOptions CreateStoreOptions() =>
        new()
        {
            ContentGiver = StoreCache.Instance,
            Charger = StoreCache.Instance,
            StoreInitialized = (store, error) =>
            {
                if (error is null)
                    OnStoreInitialized?.Invoke(store!);
            },
        };

    private IVellmarPlatform SetupVellmarPlatform() =>
        new VellmarPlatformBuilder(new VellmarPlatformOptions(ProjectId, PlatformEnvironment.Production))
            .WithAdjust(Host.Current.Settings["Adjust:AppToken"] ?? "", CreateAdjustOptions())
            .WithAnalytics(ProjectId, CreateAnalyticsOptions())
            .WithNotificationCenter(CreateNotificationCenterOptions())
            .WithStore(CreateStoreOptions())
            .Build();
}
