/*
 * Answers from .NET's culture, runtime and process facts at the moment of asking; the boot time
 * comes from SafeDateTime and the time zone from the host's clock.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Corvane.Engine;
using Kesh.Core;
using Vellmar.Clock;

namespace Corvane.StandIns.Device;

/// <summary>What .NET knows of the machine, for the older core library.</summary>
internal sealed class DesktopDeviceInfoRetriever(Host host) : IDeviceInfoRetriever
{
    public long GetSystemBootTime() => new DateTimeOffset(SafeDateTime.BootTime).ToUnixTimeMilliseconds();

    /// <summary>
    /// RegionInfo throws for a language without a country, such as "en", and for the nameless
    /// invariant culture, so neither reaches it. "en-GB" gives "GB".
    /// </summary>
    public string GetRegionCode() =>
        CultureInfo.CurrentCulture is { IsNeutralCulture: false, Name: not "" } culture
            ? new RegionInfo(culture.Name).TwoLetterISORegionName
            : "";

    public string GetLanguageCode() => CultureInfo.CurrentCulture.TwoLetterISOLanguageName;

    public string GetRegionTimezone() => host.Clock.LocalTimeZone.Id;

    public string GetDeviceModel() => RuntimeInformation.RuntimeIdentifier;

    public string GetSystemVersion() => RuntimeInformation.OSDescription;

    public bool IsRooted() => Environment.IsPrivilegedProcess;

    /// <summary>A desktop has no API level.</summary>
    public int GetSystemSdkInt() => 0;
}
