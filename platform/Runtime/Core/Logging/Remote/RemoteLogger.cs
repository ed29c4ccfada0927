/*
 * Gathers log records from any thread and sends them in batches. Log appends to a buffer under a
 * lock; FlushLoop is given Flush and the interval, and Flush takes the whole buffer, wraps it with
 * project and session facts and hands it to the client. Pause and Resume act on the loop alone, so
 * Log goes on buffering meanwhile.
 */
using Corvane.Engine;
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Threading;

namespace Vellmar.Platform.Logging.Remote;

internal interface IRemoteLogger
{
    void Log(LogMessage message);

    void Pause();

    void Resume();
}

/// <summary>Buffers records and uploads them at intervals. Each goes into one upload, and is lost if that fails.</summary>
internal sealed class RemoteLogger : IRemoteLogger
{
    private readonly Lock _lock = new();
    private readonly ILoggingServiceClient<LoggingServiceRequestBody> _client;
    private readonly IPlatformIdentification _identification;
    private readonly string _sessionId;
    private readonly FlushLoop _loop;
    private List<LogMessage> _buffer = [];

    public RemoteLogger(
        ILoggingServiceClient<LoggingServiceRequestBody> client,
        IPlatformIdentification identification,
        IPlatformApplicationEvents applicationEvents,
        string sessionId,
        IRemoteLoggerOptions options
    )
    {
        _client = client;
        _identification = identification;
        _sessionId = sessionId;
        // Created last, because Flush reads the fields set above. An interval below one second
        // counts as one: 0 gives 1 second, 30 stays 30.
        _loop = new FlushLoop(
            applicationEvents,
            () => TimeSpan.FromSeconds(Math.Max(1, options.LogUploadIntervalInSeconds)),
            Flush
        );
    }

    public void Log(LogMessage message)
    {
        lock (_lock)
            _buffer.Add(message);
    }

    public void Pause() => _loop.Pause();

    public void Resume() => _loop.Resume();

    private void Flush()
    {
        List<LogMessage> messages;
        // The list is swapped, not cleared: the upload serializes it later without the lock, so no
        // thread may still add to it.
        lock (_lock)
            (messages, _buffer) = (_buffer, []);
        if (messages.Count == 0)
            return;

        var body = new LoggingServiceRequestBody
        {
            ProjectId = _identification.GameTokenId,
            ProjectName = _identification.BundleId,
            ProjectVersion = _identification.CurrentInstall.GameVersion,
            SessionId = _sessionId,
            Messages = messages,
        };
        _client.SendFlushDispatcher(body).Forget();
    }
}
