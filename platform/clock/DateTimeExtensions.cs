namespace Vellmar.Services.DateTime;

using DateTime = System.DateTime;

/// <summary>Dates as counts since 1970. A date's kind is ignored: nothing is converted to UTC.</summary>
public static class DateTimeExtensions
{
    public static long ToMillis(this DateTime date) => (date - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public static long ToEpoch(this DateTime date) => date.ToMillis() / 1000;

    public static DateTime FromEpoch(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;
}
