namespace Vellmar.Platform.Utilities;

/// <summary>The services' names as analytics reports them.</summary>
public static class CanonicalServiceName
{
    public static string ToFriendlyString(this PlatformService service) =>
        Enum.GetName(service) ?? throw new ArgumentOutOfRangeException(nameof(service), service, null);

    /// <summary>The services that every container has.</summary>
    public static List<PlatformService> GetCoreServices() =>
        [
            PlatformService.AccountManager,
            PlatformService.CloudSave,
            PlatformService.DeviceInfo,
            PlatformService.Identification,
            PlatformService.Logging,
            PlatformService.Networking,
            PlatformService.PlayerConsent,
            PlatformService.PlayerProfile,
            PlatformService.Telemetry,
        ];

    public static List<string> ConvertToStringList(IEnumerable<PlatformService> services) =>
        [.. services.Select(ToFriendlyString)];
}
