/*
 * Resolves the backend's host names through the current host's settings and decides which of them
 * may receive the identity headers. The host properties all go through HostOf, and a chosen part
 * of them forms the set behind Hosts. Both public sets compare by exact case, so a lookup must use
 * the same spelling.
 */
using System.Collections.Frozen;
using Corvane.Engine;

namespace Vellmar.Platform.Networking;

/// <summary>The backend's host names, from the "Hosts" settings, and the headers that identify a client to them.</summary>
public static class PlatformServices
{
    /// <summary>
    /// IPlatformNetworkingInternal keys its header store by lower-case name, so these constants
    /// must be lowered before they are passed to RemovePlatformHeader.
    /// </summary>
    public const string TenantIdHeader = "Vellmar-Platform-Tenant-Id";
    public const string PlayerIdHeader = "Vellmar-Platform-Player-Id";
    public const string PlayerTokenHeader = "Vellmar-Platform-Player-Token";
    public const string RuntimePlatformHeader = "Vellmar-Platform-Runtime-Platform";
    public const string SDKVersionHeader = "Vellmar-Platform-SDK-Version";
    public const string BundleIdHeader = "Vellmar-Platform-Bundle-Id";

    /// <summary>
    /// A host property left out here, such as TelemetryHost or RemoteConfigHost, gets no identity
    /// headers unless its configured name equals a listed one. Adding a host to this list also
    /// sends it the player's token.
    /// </summary>
    private static readonly HostLocal<FrozenSet<string>> TrustedHosts = new(() =>
        [
            AuthenticationHost,
            ClansHost,
            CloudSaveHost,
            ConfigurationHost,
            FriendsHost,
            LeaderboardsHost,
            RemoteLoggingHost,
            StoreHost,
            WalletHost,
            AudienceHost,
            ShortenerHost,
        ]
    );

    public static string AuthenticationHost => HostOf("Authentication", "auth");
    public static string ClansHost => HostOf("Clans");
    public static string ClanRecommendationHost => HostOf("ClanRecommendation", "clan-recommendation");
    public static string CloudSaveHost => HostOf("CloudSave", "cloud-save");
    public static string ConfigurationHost => HostOf("Configuration");
    public static string FriendsHost => HostOf("Friends");
    public static string LeaderboardsHost => HostOf("Leaderboards");
    public static string RemoteLoggingHost => HostOf("RemoteLogging", "logs");
    public static string StoreHost => HostOf("Store");
    public static string TelemetryHost => HostOf("Telemetry");
    public static string WalletHost => HostOf("Wallet");
    public static string AudienceHost => HostOf("Audience");
    public static string ShortenerHost => HostOf("Shortener");
    public static string AudienceStagingHost => HostOf("AudienceStaging", "audience-staging");
    public static string RemoteConfigHost => HostOf("RemoteConfig", "remote-config");
    public static string RemoteConfigStagingHost => HostOf("RemoteConfigStaging", "remote-config-staging");
    public static string ExperimentsHost => HostOf("Experiments");

    /// <summary>The hosts that get the identity headers.</summary>
    public static IReadOnlySet<string> Hosts => TrustedHosts.Value;

    /// <summary>The identity headers, which a caller may not set.</summary>
    public static IReadOnlySet<string> Headers { get; } =
        FrozenSet.Create(
            TenantIdHeader,
            PlayerIdHeader,
            PlayerTokenHeader,
            RuntimePlatformHeader,
            SDKVersionHeader,
            BundleIdHeader
        );

    /// <summary>
    /// Reads Host.Current on every call, so nothing is kept here when the settings change.
    /// ClansHost passes "Clans" with a null label, while AuthenticationHost passes "Authentication"
    /// with "auth".
    /// </summary>
    private static string HostOf(string service, string? defaultLabel = null) =>
        Host.Current.Settings.HostOf(service, defaultLabel);
}
