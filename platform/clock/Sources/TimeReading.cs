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
    /// <summary>Why no time came, if something went wrong.</summary>
    public string? Failure => Unparsed is { } text ? $"failed to parse text to date {text}" : Error;
}

/// <summary>A server's time. It may wait for a frame as long as the application stays in the background.</summary>
/// <param name="Arrival">A timestamp of the host's monotonic clock.</param>
internal readonly record struct TimeAnswer(DateTime Time, long Arrival);
