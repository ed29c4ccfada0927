using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Platform.ABTest;

/// <summary>Marks each distinct event as seen in the preferences, and sends nothing.</summary>
internal sealed class DefaultLogger : IABTestAnalyticsLogger
{
    public void LogEvent(string eventId, IReadOnlyDictionary<string, object?> parameters)
    {
        var values = parameters.Values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture));
        Host.Current.Preferences.SetInt($"ABTestLogEvent{eventId}{string.Concat(values)}", 1);
    }
}
