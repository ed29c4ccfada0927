namespace Vellmar.Platform.DeviceInfo;

/// <summary>The system's facts about the device. Each call answers the present state.</summary>
public interface IDeviceLibrary
{
    string GetSystemVersion();

    /// <summary>The Android API level.</summary>
    int GetSystemSdkInt();
    string GetRegionCode(object activity);
    string GetLanguageCode();
    string GetRegionTimezone();
    string GetDeviceModel();
}
