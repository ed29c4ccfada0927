using Corvane.Engine;

namespace Vellmar.Clock;

/// <summary>What one question to a time server brought: a time, a failure, or neither when there was nobody to ask.</summary>
internal readonly record struct TimeReading(DateTime? Time, string? Error = null, Exception? Exception = null);

internal abstract class SafeDateTimeClock : ISafeDateTimeClock
{
    private bool _isReady;
    private DateTime _serverTime;

    public event Action<SafeDateTimeClockSyncData>? OnFinishSync;

    public bool IsReady() => _isReady;

    public DateTime GetServerTime() => _serverTime;

    public void Sync()
    {
        _isReady = false;
        Ask();
    }

    protected abstract void Ask();

    protected void Finish(TimeReading reading, string? successMessage)
    {
        if (reading.Time is { } time)
        {
            (_serverTime, _isReady) = (time, true);
            OnFinishSync?.Invoke(new SafeDateTimeClockSyncData(true, successMessage));
        }
        else if (reading.Error is { } error)
        {
            var message = $"[SafeDateTime] {GetType().Name} - error while getting remote clock: {error}";
            OnFinishSync?.Invoke(new SafeDateTimeClockSyncData(false, message, reading.Exception));
        }
    }
}

internal sealed class NtpClock : SafeDateTimeClock
{
    private readonly SntpClient _client = new();

    protected override void Ask() => AskAsync().Forget();

    private async Task AskAsync() => Finish(await _client.AskNextServer(), successMessage: null);
}

internal sealed class HttpClock : SafeDateTimeClock
{
    private readonly EmptyBehavior _routineHost = Host
        .Current.Root.Add(new Node(nameof(HttpClock)))
        .Attach(new EmptyBehavior());

    protected override void Ask() =>
        _routineHost.StartRoutine(TimeService.Ask(reading => Finish(reading, successMessage: "")));

    private sealed class EmptyBehavior : Component;
}
