namespace Vellmar.Platform.Metagame.Utils;

internal static class DateTimeExtensions
{
    /// <summary>Milliseconds since 1970 by the date's own clock reading, whatever its time zone.</summary>
    public static double Timestamp(this DateTime date) => (date - DateTime.UnixEpoch).TotalMilliseconds;
}
