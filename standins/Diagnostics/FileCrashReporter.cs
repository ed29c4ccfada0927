/*
 * Appends each report to the file as a JSON object with the time, a kind and a detail that varies
 * with the kind. Start sets the moment from which startup is timed and begins listening to the
 * console; the other methods write one entry per call.
 */
using Corvane.Engine;
using Game.Scripts.Startup;

namespace Corvane.StandIns.Diagnostics;

/// <summary>In place of a crash reporter: what it is told, and every error on the console, goes to a local file.</summary>
internal sealed class FileCrashReporter(Host host) : ICrashReporter
{
    public const string FileName = "crash-reports.jsonl";

    private readonly JsonLinesFile _file = new(Path.Combine(host.DataFolder, FileName));
    /// <summary>
    /// Set by Start, which must run before EndAppStartup for the startup time to mean anything.
    /// </summary>
    private long _startedAt;

    public void Start()
    {
        _startedAt = host.Clock.GetTimestamp();
        // Removing a handler that is not there does nothing, so this makes a repeated Start
        // harmless: without it, each error would be written twice.
        host.Console.Written -= ReportError;
        host.Console.Written += ReportError;
        Write("start", new { version = host.Application.Version });
    }

    public void AddSessionProperty(string key, string value, bool permanent) =>
        Write(
            "property",
            new
            {
                key,
                value,
                permanent,
            }
        );

    public void SetUserIdentifier(string identifier) => Write("user", identifier);

    public void AddBreadcrumb(string message) => Write("breadcrumb", message);

    public void EndAppStartup() =>
        Write("startup", new { milliseconds = (long)host.Clock.GetElapsedTime(_startedAt).TotalMilliseconds });

    private void ReportError(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Write("error", entry.Message);
    }

    private void Write(string kind, object detail) =>
        _file.Append(
            new
            {
                time = host.UtcNow,
                kind,
                detail,
            }
        );
}
