using System.Globalization;
using Corvane.Engine;

namespace Vellmar.Clock;

/// <summary>What differs between the clocks built on <see cref="TrustedTime"/>.</summary>
internal interface ITrustedTimeOwner
{
    /// <summary>The time that a source has reported since the last sync began, if any has.</summary>
    TimeAnswer? Answer { get; }

    void SyncClocks();

    /// <summary>Called before the flag is stored, so a listener still reads the old value.</summary>
    void RaiseValidationChanged(bool isValidated);
}

/// <summary>
/// The device's time plus an offset learned from the network and kept across runs. While the offset cannot be trusted,
/// time stands still at the last trusted moment.
/// </summary>
internal sealed class TrustedTime(
    ITrustedTimeOwner owner,
    DateChangedDetector detector,
    string offsetKey,
    string lastValidTimeKey
)
{
    private static readonly TimeSpan SavePeriod = TimeSpan.FromMinutes(10);

    private readonly Host _host = Host.Current;
    private TimeSpan _serverOffset;
    private DateTime? _lastValidTime;
    private bool _isWaiting;

    public DateTime UtcNow => Validated ? AddWithinRange(_host.UtcNow, _serverOffset) : LastValidTime;

    public bool Validated
    {
        get;
        private set
        {
            if (field != value)
                owner.RaiseValidationChanged(value);
            field = value;
        }
    }

    public DateTime LastValidTime =>
        _lastValidTime ??= DateTime.TryParse(
            _host.Preferences.GetString(lastValidTimeKey),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var stored
        )
            ? stored
            : _host.UtcNow;

    /// <summary>Trusts the last run's offset, unless the device's date has changed since.</summary>
    public void Restore()
    {
        if (
            detector.IsDateUnchanged
            && TimeSpan.TryParse(
                _host.Preferences.GetString(offsetKey),
                CultureInfo.InvariantCulture,
                out _serverOffset
            )
        )
        {
            Validated = true;
            SaveLastValidTime();
        }
    }

    public void OnStart()
    {
        CheckTime();
        Sync();
    }

    public void OnPause(bool paused)
    {
        if (!paused)
        {
            if (!Validated)
                Sync();
            CheckTime();
        }
        SaveLastValidTime();
    }

    public void OnFrame()
    {
        if (_isWaiting && owner.Answer is { } answer)
            Accept(answer);
        if (Validated && UtcNow - LastValidTime > SavePeriod)
            SaveLastValidTime();
    }

    // The offset is a server's or a file's word, and may point to the very end of the calendar.
    private static DateTime AddWithinRange(DateTime time, TimeSpan offset) =>
        time.AddTicks(Math.Clamp(offset.Ticks, -time.Ticks, DateTime.MaxValue.Ticks - time.Ticks));

    private void Accept(TimeAnswer answer)
    {
        _serverOffset = answer.Time - _host.UtcNow + _host.Clock.GetElapsedTime(answer.Arrival);
        _isWaiting = false;
        Validated = true;
        detector.ValidateDate();
        _host.Preferences.SetString(offsetKey, _serverOffset.ToString());
        SaveLastValidTime();
    }

    private void CheckTime()
    {
        if (Validated && !detector.IsDateUnchanged)
            Validated = false;
    }

    private void Sync()
    {
        _isWaiting = true;
        owner.SyncClocks();
    }

    private void SaveLastValidTime()
    {
        if (!Validated)
            return;
        _lastValidTime = UtcNow;
        _host.Preferences.SetString(lastValidTimeKey, _lastValidTime.Value.ToString("O", CultureInfo.InvariantCulture));
    }
}
