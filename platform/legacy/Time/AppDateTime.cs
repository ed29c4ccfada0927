using System.Globalization;
using Corvane.Engine;
using Kesh.Core.Ntp;
using Vellmar.Clock;
using NtpClock = Kesh.Core.Ntp.NtpClock;

namespace Kesh;

/// <summary>This library's own trusted clock: <see cref="SafeDateTime"/> as a manager, with keys of its own.</summary>
public sealed class AppDateTime : AutoCreateManager<AppDateTime>, ITrustedTimeOwner
{
    private static readonly HostLocal<Listeners> Listening = new(() => new Listeners());

    private readonly TrustedTime _time;

    public AppDateTime()
    {
        var detector = new DateChangedDetector(
            "AppDateTimeBoot",
            BootTimePlugin.GetUtcBootTime,
            CultureInfo.CurrentCulture
        );
        _time = new TrustedTime(this, detector, "AppDateTimeServerOffset", "AppDateTime_LatestValidTime");
    }

    /// <summary>Raised before the flag changes: <see cref="Validated"/> still reads the old value.</summary>
    public static event Action<bool>? OnValidationChanged
    {
        add => Listening.Value.ValidationChanged += value;
        remove => Listening.Value.ValidationChanged -= value;
    }

    /// <summary>The device's own time when the application is quitting and the clock is gone.</summary>
    public static DateTime UtcNow => Instance?._time.UtcNow ?? Host.UtcNow;

    public static bool Validated => Instance?._time.Validated == true;
    public static bool Invalid => !Validated;

    /// <summary>The clock cannot be switched off; the wish is only stored.</summary>
    public static bool IsEnabled
    {
        get => true;
        set => Host.Preferences.SetInt("AppDateTime_IsEnabled", value ? 1 : 0);
    }

    public DateTime LastValidTime => _time.LastValidTime;
    public NtpClock NtpClock { get; } = new();
    public HTTPClock HttpClock { get; } = new();

    TimeAnswer? ITrustedTimeOwner.Answer => NtpClock.Answer ?? HttpClock.Answer;

    public static void Initialize() => Create();

    void ITrustedTimeOwner.SyncClocks()
    {
        NtpClock.Sync();
        StartRoutine(HttpClock.Sync());
    }

    void ITrustedTimeOwner.RaiseValidationChanged(bool isValidated) => Listening.Value.Raise(isValidated);

    protected override void OnCreate()
    {
        base.OnCreate();
        _time.Restore();
    }

    protected override void OnStart() => _time.OnStart();

    protected override void OnPause(bool paused) => _time.OnPause(paused);

    protected override void OnFrame() => _time.OnFrame();

    /// <summary>Apart from the component, so that subscribing does not start the clock.</summary>
    private sealed class Listeners
    {
        public event Action<bool>? ValidationChanged;

        public void Raise(bool isValidated) => ValidationChanged?.Invoke(isValidated);
    }
}
