using System.Collections.Concurrent;
using Corvane.Engine;

namespace Corvane.Headless;

/// <summary>Keeps the console's lines, and tells the errors that are expected from those that are not.</summary>
public sealed class ConsoleRecorder
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly List<string> _allowed = [];

    public IReadOnlyList<LogEntry> Entries => [.. _entries];
    public IReadOnlyList<string> Lines => [.. _entries.Select(entry => entry.Message)];
    public IReadOnlyList<string> Warnings => At(LogLevel.Warning);
    public IReadOnlyList<string> Errors => At(LogLevel.Error);

    public IReadOnlyList<string> UnexpectedErrors =>
        [.. Errors.Where(error => !_allowed.Any(text => error.Contains(text, StringComparison.Ordinal)))];

    public void Record(LogEntry entry) => _entries.Enqueue(entry);

    /// <summary>Tolerates errors, past and future, that contain a text.</summary>
    public void AllowError(string text) => _allowed.Add(text);

    /// <summary>Forgets everything but the unexpected errors.</summary>
    public void Clear()
    {
        var unexpected = UnexpectedErrors;
        _entries.Clear();
        foreach (var error in unexpected)
            Record(new LogEntry(LogLevel.Error, error));
    }

    private string[] At(LogLevel level) =>
        [.. _entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];
}
