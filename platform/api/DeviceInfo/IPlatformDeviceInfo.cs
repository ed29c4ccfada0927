namespace Vellmar.Platform.DeviceInfo;

/// <summary>What the device is; read anew whenever the application returns to the foreground.</summary>
public interface IPlatformDeviceInfo
{
    SystemInfo System { get; }
    RegionInfo Region { get; }
    string Model { get; }
}

/// <summary>The operating system.</summary>
public readonly record struct SystemInfo(PlatformType Platform, string Version, SystemAndroidInfo? Android)
{
    public override string ToString() => $"SystemInfo: Platform={Platform}, Version={Version}, Android={{ {Android} }}";
}

/// <summary>What only Android has.</summary>
public readonly record struct SystemAndroidInfo(int APILevel)
{
    public override string ToString() => $"SystemAndroidInfo: APILevel={APILevel}";
}

/// <summary>Country, language and time zone, as the device words them.</summary>
public readonly record struct RegionInfo(string CountryCode, string LanguageCode, string TimeZoneOffset)
{
    public override string ToString() =>
        $"RegionInfo: CountryCode={CountryCode}, LanguageCode={LanguageCode}, TimeZoneOffset={TimeZoneOffset}";
}
