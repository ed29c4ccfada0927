/*
 * Answers in place of the device and identity libraries, so that tests can fix what the platform
 * reads from a phone. The getters read the settable properties on each call, so a change made
 * after plugging in shows at the next read.
 */
using Corvane.Engine;
using Vellmar.Platform.DeviceInfo;
using Vellmar.Platform.Identification;

namespace Corvane.Tests.Platform.Identity;

internal sealed class FakeDevice : IDeviceLibrary, IIdentityLibrary
{
    public string? BuildNumber { get; set; } = "77";
    public string? LegacyDeviceId { get; set; }
    public string? LegacyFirstInstallDate { get; set; }
    public string Language { get; set; } = "pt";

    /// <summary>
    /// Registers the same object under both interfaces, so one property change reaches both
    /// libraries, and returns it so that a test can keep it for later changes.
    /// </summary>
    public FakeDevice PlugInto(Host host)
    {
        host.Seams.Plug<IDeviceLibrary>(this);
        host.Seams.Plug<IIdentityLibrary>(this);
        return this;
    }

    public string GetDeviceName() => "Ana's phone";

    public string? GetBuildNumber(object activity) => BuildNumber;

    public string? GetLegacyDeviceId(object activity) => LegacyDeviceId;

    public string? GetLegacyFirstInstallDate(object activity) => LegacyFirstInstallDate;

    public string GetSystemVersion() => "14";

    public int GetSystemSdkInt() => 34;

    public string GetRegionCode(object activity) => "BR";

    public string GetLanguageCode() => Language;

    public string GetRegionTimezone() => "-03:00";

    public string GetDeviceModel() => "Slab 3";
}
