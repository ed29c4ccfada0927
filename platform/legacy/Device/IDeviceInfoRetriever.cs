namespace Kesh.Core;

/// <summary>The native library that knows the device.</summary>
public interface IDeviceInfoRetriever
{
    /// <summary>Milliseconds since 1970, UTC.</summary>
    long GetSystemBootTime();

    string GetRegionCode();

    string GetLanguageCode();

    string GetRegionTimezone();

    string GetDeviceModel();

    string GetSystemVersion();

    bool IsRooted();

    int GetSystemSdkInt();
}
