using System.Globalization;
using Corvane.Engine;
using Vellmar.Clock;

namespace Vellmar.Platform.Analytics;

internal static class AnalyticsUtils
{
    private const string LastSessionKey = "analytics-lastsessiontime";

    /// <summary>The stored time of the last session; now when there is none or it cannot be read.</summary>
    public static DateTime LastSession
    {
        get
        {
            var culture = CultureInfo.InvariantCulture;
            var text = Host.Current.Preferences.GetString(LastSessionKey, SafeDateTime.UtcNow.ToString(culture));
            return DateTime.TryParse(text, culture, out var time) ? time : Host.Current.UtcNow;
        }
    }
}
