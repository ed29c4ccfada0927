namespace Vellmar.Platform.Utilities;

/// <summary>The platform's services, as they are named in the list of enabled ones.</summary>
public enum PlatformService
{
    Adjust,
    Analytics,
    Audience,
    Clans,
    Configuration,
    Leaderboards,
    MetagameConnection,
    Notifications,
    Singular,
    Store,
    Wallet,
    AccountManager,
    CloudSave,
    DeviceInfo,
    Identification,
    Logging,
    Networking,
    PlayerProfile,
    PlayerConsent,
    Telemetry,
    DeepLink,
    Friends,
}
