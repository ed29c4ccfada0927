/*
 * Turns each event into a queued record and lets the host's save queue append it to a JSON Lines
 * file. LogEvent fixes the time, session number and identifiers when it is called, and WriteQueued
 * drains the queue later. Init must come before the first event, because Install throws until it
 * is set. Session length is tracked separately, from Init or a resume to the next pause or quit,
 * and goes to the callbacks.
 */
using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Globalization;
using Corvane.Engine;
using Corvane.StandIns.Diagnostics;
using Vellmar.Platform.Analytics;

namespace Corvane.StandIns.Analytics;

/// <summary>
/// In place of the analytics library: events go to a local file, off the main thread, and nowhere else. A session
/// lasts until the window is minimised or closed.
/// </summary>
internal sealed class FileAnalytics : IAnalyticsLibrary
{
    public const string FileName = "analytics.jsonl";
    private const string SentOncePrefix = "standin_analytics_once_";

    private readonly Host _host;
    private readonly string _path;
    private readonly JsonLinesFile _file;
    private readonly ConcurrentQueue<Line> _queue = new();
    /// <summary>
    /// Immutable, so a queued line keeps the identifiers it was logged with even if
    /// AddHeaderModifier swaps in a new dictionary before it is written.
    /// </summary>
    private ImmutableSortedDictionary<string, string> _identifiers = ImmutableSortedDictionary.Create<string, string>(
        StringComparer.Ordinal
    );
    private IAnalyticsHalvikAndroidCallbackBridge? _callbacks;
    private long? _sessionStart;

    public FileAnalytics(Host host)
    {
        _host = host;
        _path = Path.Combine(host.DataFolder, FileName);
        _file = new JsonLinesFile(_path);
        host.PauseChanged += paused => SetInSession(!paused);
        host.Quitting += () => SetInSession(false);
    }

    private AnalyticsInstall Install
    {
        get => field ?? throw new InvalidOperationException("The analytics library has not been started.");
        set;
    }

    public void Init(object context, AnalyticsInstall install, IAnalyticsHalvikAndroidCallbackBridge callbacks)
    {
        (Install, _callbacks) = (install, callbacks);
        SetInSession(true);
    }

    public void LogEvent(string eventId, string[] keys, string?[] values, int count, bool oneTime)
    {
        if (oneTime)
        {
            if (_host.Preferences.Has(SentOncePrefix + eventId))
                return;
            _host.Preferences.SetInt(SentOncePrefix + eventId, 1);
        }
        // The arrays are held by reference and read only when the line is written, so a caller
        // must not reuse them after this call.
        _queue.Enqueue(new Line(_host.UtcNow, Install.SessionCount, eventId, keys, values, _identifiers));
        TriggerAllEventsUpload();
    }

    public void AddHeaderModifier(string key, string value) => _identifiers = _identifiers.SetItem(key, value);

    public void TriggerAllEventsUpload() => _host.Saves.Enqueue(_path, WriteQueued);

    public bool IsFirstRun() => Install.SessionCount <= 1;

    public bool IsReinstall() => Install.IsReinstall;

    public string GetActivationDate() => Install.FirstInstallDate;

    public string GetFirstInstallId() => Install.DeviceId;

    public int GetSessionCount() => Install.SessionCount;

    /// <summary>
    /// A build number that is missing or not a whole number, such as "1.2", gives 0.
    /// </summary>
    public int GetFirstInstallAppVersion() =>
        int.TryParse(Install.FirstGameBuildNumber, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public string GetAdvertisingId(object context) => "";

    /// <summary>
    /// An open session is closed and reported in milliseconds before the new state is set. Quitting
    /// while minimised therefore reports nothing more, as the pause has already cleared the start.
    /// </summary>
    private void SetInSession(bool isInSession)
    {
        if (_sessionStart is { } start)
            _callbacks?.OnSessionClosed(_host.Clock.GetElapsedTime(start).TotalMilliseconds);
        _sessionStart = isInSession ? _host.Clock.GetTimestamp() : null;
    }

    private void WriteQueued()
    {
        while (_queue.TryDequeue(out var line))
        {
            // Keys and values pair up by position, and Zip drops what the longer array has left
            // over: three keys with two values give two parameters. A repeated key makes
            // ToDictionary throw.
            _file.Append(
                new
                {
                    time = line.Time,
                    session = line.Session,
                    @event = line.Event,
                    parameters = line.Keys.Zip(line.Values).ToDictionary(),
                    identifiers = line.Identifiers,
                }
            );
        }
    }

    private sealed record Line(
        DateTime Time,
        int Session,
        string Event,
        string[] Keys,
        string?[] Values,
        IReadOnlyDictionary<string, string> Identifiers
    );
}
