using Shared = Vellmar.Services.DateTime.DateTimeExtensions;

namespace Kesh;

/// <inheritdoc cref="Shared"/>
public static class DateTimeExtensions
{
    public static long ToMillis(this DateTime date) => Shared.ToMillis(date);

    public static long ToEpoch(this DateTime date) => Shared.ToEpoch(date);

    public static DateTime FromEpoch(long seconds) => Shared.FromEpoch(seconds);
}
