using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Platform.Attribution;

/// <summary>The time since it was first asked for, by the local wall clock.</summary>
public static class FirstInstall
{
    private const string Key = "adjust_first_install";

    public static long GetSecondsSinceFirstInstall()
    {
        var preferences = Host.Current.Preferences;
        // Stored values are local readings taken as UTC, so the present must be read the same way.
        var now = new DateTimeOffset(Host.Current.LocalNow.Ticks, TimeSpan.Zero).ToUnixTimeSeconds();
        if (preferences.GetString(Key) is "")
            preferences.SetString(Key, now.ToString(CultureInfo.InvariantCulture));
        return now - long.Parse(preferences.GetString(Key), CultureInfo.InvariantCulture);
    }

    public static long GetDaysSinceFirstInstall() => GetSecondsSinceFirstInstall() / TimeSpan.SecondsPerDay;
}
