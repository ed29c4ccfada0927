namespace Vellmar.Clock;

/// <summary>A source of network time.</summary>
public interface ISafeDateTimeClock
{
    event Action<SafeDateTimeClockSyncData>? OnFinishSync;

    /// <summary>Whether a sync has succeeded since the last one began.</summary>
    bool IsReady();

    void Sync();

    /// <summary>The time that the last successful sync reported; it does not advance.</summary>
    DateTime GetServerTime();
}

/// <summary>How a sync ended.</summary>
public readonly record struct SafeDateTimeClockSyncData(
    bool Success,
    string? Message = null,
    Exception? ExceptionData = null
)
{
    public override string ToString() =>
        $"SyncData: success = {Success}, message = {Message}, exception:\n{ExceptionData}";
}
