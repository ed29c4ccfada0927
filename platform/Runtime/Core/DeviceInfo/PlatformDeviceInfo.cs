using Corvane.Engine;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Utilities.Android;

namespace Vellmar.Platform.DeviceInfo;

internal sealed class PlatformDeviceInfo : IPlatformDeviceInfo
{
    private readonly IPlatformDeviceInfoBinding _binding = new PlatformDeviceInfoAndroidBinding(
        Host.Current.Seams.Get<IDeviceLibrary>()
    );

    public PlatformDeviceInfo(IPlatformApplicationEvents applicationEvents) =>
        applicationEvents.ApplicationEnteredForeground += _binding.Refresh;

    public SystemInfo System => _binding.System;
    public RegionInfo Region => _binding.Region;
    public string Model => _binding.Model;

    public override string ToString() =>
        $"PlatformDeviceInfo: Model={Model}, Region={{ {Region} }}, System={{ {System} }}";
}

internal interface IPlatformDeviceInfoBinding : IPlatformDeviceInfo
{
    void Refresh();
}

internal sealed class PlatformDeviceInfoAndroidBinding(IDeviceLibrary library) : IPlatformDeviceInfoBinding
{
    // One reference, because a refresh may come on the system's thread while another reads.
    private volatile Facts _facts = Read(library);

    public SystemInfo System => _facts.System;
    public RegionInfo Region => _facts.Region;
    public string Model => _facts.Model;

    public void Refresh() => _facts = Read(library);

    private static Facts Read(IDeviceLibrary device) =>
        new(
            new SystemInfo(
                PlatformType.Android,
                device.GetSystemVersion(),
                new SystemAndroidInfo(device.GetSystemSdkInt())
            ),
            new RegionInfo(
                device.GetRegionCode(HalvikAndroidActivity.Instance.Context),
                device.GetLanguageCode(),
                device.GetRegionTimezone()
            ),
            device.GetDeviceModel()
        );

    private sealed record Facts(SystemInfo System, RegionInfo Region, string Model);
}
