namespace Vellmar.Clock;

/// <summary>What one question to a time server brought: a time, a failure, or neither when there was nobody to ask.</summary>
/// <param name="Unparsed">The text of an answer that held no time.</param>
internal readonly record struct TimeReading(
    TimeAnswer? Answer,
    string? Error = null,
    Exception? Exception = null,
    string? Unparsed = null
)
{
    public bool IsFailure => Error is not null || Unparsed is not null;
}

/// <summary>A server's time. It may wait for a frame as long as the application stays in the background.</summary>
/// <param name="Arrival">A timestamp of the host's monotonic clock.</param>
internal readonly record struct TimeAnswer(DateTime Time, long Arrival);
