using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Platform.Store.Encoders;

internal static class AvailabilityTime
{
    /// <summary>A text keeps its offset, and without one is the device's local time. An absent text is the earliest time.</summary>
    /// <returns>Nothing when the text is no time.</returns>
    public static DateTimeOffset? Parse(string? text)
    {
        if (text is null)
            return DateTimeOffset.MinValue;

        var culture = CultureInfo.CurrentCulture;
        if (!DateTimeOffset.TryParse(text, culture, DateTimeStyles.AssumeUniversal, out var time))
            return null;
        if (
            !DateTime.TryParse(text, culture, DateTimeStyles.AdjustToUniversal, out var local)
            || local.Kind != DateTimeKind.Unspecified
        )
            return time;

        // The first and the last day stand for "always", and an offset could push them off the calendar.
        var offset = Host.Current.Clock.LocalTimeZone.GetUtcOffset(local);
        var utcTicks = local.Ticks - offset.Ticks;
        return utcTicks >= 0 && utcTicks <= DateTime.MaxValue.Ticks ? new DateTimeOffset(local, offset) : time;
    }
}
