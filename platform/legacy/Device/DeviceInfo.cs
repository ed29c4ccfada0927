using Corvane.Engine;

namespace Kesh.Core;

/// <summary>Facts about the device, read on first use.</summary>
public static class DeviceInfo
{
    private static readonly HostLocal<Facts> Known = new(() =>
        new Facts(Host.Current.Seams.Get<IDeviceInfoRetriever>())
    );

    public static string Model
    {
        get => Known.Value.Model;
        set => Known.Value.Model = value;
    }

    public static string SystemVersion
    {
        get => Known.Value.SystemVersion;
        set => Known.Value.SystemVersion = value;
    }

    /// <summary>Whether the device is rooted.</summary>
    public static bool Smart
    {
        get => Known.Value.Smart;
        set => Known.Value.Smart = value;
    }

    /// <summary>The Android API level.</summary>
    public static int SystemSdkInt
    {
        get => Known.Value.SystemSdkInt;
        set => Known.Value.SystemSdkInt = value;
    }

    private sealed class Facts(IDeviceInfoRetriever device)
    {
        public string Model { get; set; } = device.GetDeviceModel();
        public string SystemVersion { get; set; } = device.GetSystemVersion();
        public bool Smart { get; set; } = device.IsRooted();
        public int SystemSdkInt { get; set; } = device.GetSystemSdkInt();
    }
}
