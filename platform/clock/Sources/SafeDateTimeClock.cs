using Corvane.Engine;

namespace Vellmar.Clock;

internal abstract class SafeDateTimeClock : ISafeDateTimeClock
{
    private bool _isReady;
    private TimeAnswer _latest;

    public event Action<SafeDateTimeClockSyncData>? OnFinishSync;

    public TimeAnswer? Answer => _isReady ? _latest : null;

    public bool IsReady() => _isReady;

    public DateTime GetServerTime() => _latest.Time;

    public void Sync()
    {
        _isReady = false;
        Ask();
    }

    protected abstract void Ask();

    protected void Finish(TimeReading reading, string? successMessage)
    {
        if (reading.Answer is { } answer)
        {
            (_latest, _isReady) = (answer, true);
            OnFinishSync?.Invoke(new SafeDateTimeClockSyncData(true, successMessage));
        }
        else if (reading.Failure is not null)
        {
            OnFinishSync?.Invoke(new SafeDateTimeClockSyncData(false, Describe(reading), reading.Exception));
        }
    }

    protected abstract string Describe(TimeReading failure);
}

internal sealed class NtpClock : SafeDateTimeClock
{
    private readonly SntpClient _client = new();

    protected override void Ask() => AskAsync().Forget();

    protected override string Describe(TimeReading failure) =>
        "[SafeDateTime] NtpClock - error while getting remote clock: " + failure.Error;

    private async Task AskAsync() => Finish(await _client.AskNextServer(), successMessage: null);
}

internal sealed class HttpClock : SafeDateTimeClock
{
    private readonly EmptyBehavior _routineHost = Host
        .Current.Root.Add(new Node(nameof(HttpClock)))
        .Attach(new EmptyBehavior());

    protected override void Ask() =>
        _routineHost.StartRoutine(TimeService.Ask(reading => Finish(reading, successMessage: "")));

    protected override string Describe(TimeReading failure) =>
        failure.Unparsed is { } body
            ? "[SafeDateTime] HttpClock - error while getting remote clock: failed to parse text to date " + body
            : "[SafeDateTime] HttpClock - error while getting remote clock: " + failure.Error;

    private sealed class EmptyBehavior : Component;
}
