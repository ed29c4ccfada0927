using Corvane.Engine;
using Vellmar.Clock;

namespace Kesh.Core.Ntp;

/// <summary>A source of network time.</summary>
public abstract class NetworkClock
{
    private TimeAnswer _latest;

    /// <summary>A sync has succeeded.</summary>
    public event Action? OnReady;

    public bool Ready { get; set; }

    public DateTime ServerTime
    {
        get => _latest.Time;
        set => _latest = new TimeAnswer(value, Host.Current.Clock.GetTimestamp());
    }

    internal TimeAnswer? Answer => Ready ? _latest : null;

    private protected void Accept(TimeAnswer answer)
    {
        (_latest, Ready) = (answer, true);
        OnReady?.Invoke();
    }
}

/// <summary>The time over SNTP. A failed exchange is silent.</summary>
public sealed class NtpClock : NetworkClock
{
    private readonly SntpClient _client = new();

    public void Sync() => SyncAsync().Forget();

    private async Task SyncAsync()
    {
        Ready = false;
        if (await _client.AskNextServer() is { Answer: { } answer })
            Accept(answer);
    }
}

/// <summary>The time from the HTTP time service. A failure is a warning on the console.</summary>
public sealed class HTTPClock : NetworkClock
{
    /// <summary>A routine for the caller to run.</summary>
    public IEnumerator<Wait> Sync()
    {
        Ready = false;
        yield return Wait.For(TimeService.Ask(Finish));
    }

    private void Finish(TimeReading reading)
    {
        if (reading.Answer is { } answer)
            Accept(answer);
        else
            Log.Warning($"Core: error while getting remote clock: {reading.Failure}");
    }
}
