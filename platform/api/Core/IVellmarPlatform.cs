/*
 * Gathers the platform's services behind one object, so that a game keeps a single reference and
 * reaches a service through its getter. The declared types carry the contract: a nullable getter
 * must be checked for null before use, the others need no check. No service can be replaced
 * through these interfaces, as they have no setters.
 */
using Vellmar.Platform.Account;
using Vellmar.Platform.Analytics;
using Vellmar.Platform.Attribution;
using Vellmar.Platform.Clans;
using Vellmar.Platform.CloudSave;
using Vellmar.Platform.Configuration;
using Vellmar.Platform.DeepLink;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Friends;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Leaderboards;
using Vellmar.Platform.LiveOps;
using Vellmar.Platform.Metagame;
using Vellmar.Platform.Networking;
using Vellmar.Platform.Notifications;
using Vellmar.Platform.PlayerConsent;
using Vellmar.Platform.Store;
using Vellmar.Platform.Telemetry;
using Vellmar.Platform.Wallet;

namespace Vellmar.Platform;

/// <summary>The platform's services. An optional one is absent unless it was switched on and could be built.</summary>
public interface IVellmarPlatform : IDisposable
{
    PlatformEnvironment Environment { get; }
    IPlatformAccountManager Account { get; }
    IPlatformDeviceInfo DeviceInfo { get; }
    IPlatformIdentification Identification { get; }
    IPlatformLogger Logger { get; }
    IPlatformNetworking NetworkClient { get; }
    IPlatformTelemetry Telemetry { get; }
    IPlayerConsent PlayerConsent { get; }

    IAdjust? Adjust { get; }
    /// <summary>
    /// Subscribing misses a payload that came earlier, such as the launch link's;
    /// GetSessionParameter still returns the latest one.
    /// </summary>
    IDeepLink? DeepLink { get; }
    IAnalytics? Analytics { get; }
    ILeaderboardsService? Leaderboards { get; }
    IFriendsService? Friends { get; }
    INotificationCenter? NotificationCenter { get; }
    IWallet? Wallet { get; }
    IStore? Store { get; }
    IClansCenter? Clans { get; }
    IAudiences? Audiences { get; }
    IMetagameConnection? MetagameConnection { get; }
    IConfiguration? Configuration { get; }

    /// <summary>
    /// Not nullable itself, but Singular inside it is, so only the last step of
    /// Experimental.Singular needs a check.
    /// </summary>
    IPlatformExperimental Experimental { get; }
}

/// <summary>The services whose interfaces are not yet final.</summary>
public interface IPlatformExperimental
{
    IPlatformCloudSave CloudSave { get; }
    IPlayerProfileManager PlayerProfileManager { get; }
    ISingular? Singular { get; }
}
