using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Platform.Extensions;

/// <summary>Dates as the backend reads them: UTC, in whole seconds.</summary>
public static class DateExtensions
{
    /// <summary>A date that is not marked as UTC counts as the device's local time.</summary>
    public static DateTimeOffset ToInstant(this DateTime date)
    {
        var zone = date.Kind == DateTimeKind.Utc ? TimeZoneInfo.Utc : Host.Current.Clock.LocalTimeZone;
        var offset = zone.GetUtcOffset(date);

        // Clamped, because "never" is often the least or the greatest date, which an offset would push out of range.
        var ticks = Math.Clamp(date.Ticks - offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTimeOffset(ticks, TimeSpan.Zero);
    }

    /// <inheritdoc cref="ToInstant"/>
    public static string ToISO8601String(this DateTime date) => date.ToInstant().ToISO8601String();

    public static string ToISO8601String(this DateTimeOffset date) =>
        date.UtcDateTime.ToString(PlatformConstants.ISODateFormat, CultureInfo.InvariantCulture);
}
