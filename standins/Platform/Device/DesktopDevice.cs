using System.Globalization;
using Corvane.Engine;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;

namespace Corvane.StandIns.Device;

/// <summary>The computer's own facts. No older library has ever left an id on it.</summary>
internal sealed class DesktopDevice(Host host) : IDeviceLibrary, IIdentityLibrary
{
    private readonly DesktopDeviceInfoRetriever _machine = new(host);

    /// <summary>A desktop has no API level; the platform is told a recent one.</summary>
    public int ApiLevel { get; init; } = 34;

    public string GetDeviceName() => Environment.MachineName;

    public string GetBuildNumber(object activity) => host.Application.Version;

    public string? GetLegacyDeviceId(object activity) => null;

    public string? GetLegacyFirstInstallDate(object activity) => null;

    public string GetSystemVersion() => _machine.GetSystemVersion();

    public int GetSystemSdkInt() => ApiLevel;

    public string GetRegionCode(object activity) => _machine.GetRegionCode();

    public string GetLanguageCode() => _machine.GetLanguageCode();

    public string GetRegionTimezone() => host.Clock.GetLocalNow().ToString("zzz", CultureInfo.InvariantCulture);

    public string GetDeviceModel() => _machine.GetDeviceModel();
}
