using System.Diagnostics;
using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Clock;

/// <summary>The time since the device was started. Without one plugged in, the system's monotonic clock serves.</summary>
public interface IUptime
{
    TimeSpan Elapsed { get; }
}

/// <summary>A clock that a changed device date does not move. Its first use, on the main thread, starts it.</summary>
public static class SafeDateTime
{
    private const string OffsetKey = "SafeDateTime_ServerOffset";
    private const string LastValidTimeKey = "SafeDateTime_LatestValidTime";
    private const string BootTimeKey = "SafeDateTimeBoot";

    private static readonly HostLocal<State> Current = new(() => new State());

    /// <summary>Raised before the flag changes: <see cref="Validated"/> still reads the old value.</summary>
    public static event Action<bool>? OnValidationChanged
    {
        add => Current.Value.ValidationChanged += value;
        remove => Current.Value.ValidationChanged -= value;
    }

    /// <summary>Stands still at <see cref="LastValidTime"/> while the clock is not validated.</summary>
    public static DateTime UtcNow => Current.Value.Time.UtcNow;

    public static bool Validated => Current.Value.Time.Validated;
    public static DateTime LastValidTime => Current.Value.Time.LastValidTime;

    internal static ISafeDateTimeClock NtpClock => Current.Value.Ntp;
    internal static ISafeDateTimeClock HttpClock => Current.Value.Http;

    /// <summary>When the device was started, going by its present date.</summary>
    public static DateTime BootTime =>
        Host.Current.UtcNow - (Host.Current.Seams.Find<IUptime>()?.Elapsed ?? Stopwatch.GetElapsedTime(0));

    /// <summary>Makes the next run start from nothing; this run goes on as it is.</summary>
    public static void InvalidateCache()
    {
        // Started first, or a later first use in this run would find the offset gone.
        _ = Current.Value;
        Host.Current.Preferences.Delete(OffsetKey);
        Host.Current.Preferences.Delete(LastValidTimeKey);
    }

    private sealed class State : ITrustedTimeOwner
    {
        public State()
        {
            var detector = new DateChangedDetector(BootTimeKey, () => BootTime, CultureInfo.InvariantCulture);
            Time = new TrustedTime(this, detector, OffsetKey, LastValidTimeKey);
            SafeDateTimeHalvikListener.Create(Time);
            Time.Restore();
        }

        public event Action<bool>? ValidationChanged;

        public TrustedTime Time { get; }
        public NtpClock Ntp { get; } = new();
        public HttpClock Http { get; } = new();

        public TimeAnswer? Answer => Ntp.Answer ?? Http.Answer;

        public void SyncClocks()
        {
            Ntp.Sync();
            Http.Sync();
        }

        public void RaiseValidationChanged(bool isValidated) => ValidationChanged?.Invoke(isValidated);
    }
}
