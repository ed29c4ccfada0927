/*
 * Filters calls by level, then builds a LogMessage for each place it goes to. The LogTrace to
 * LogFatal methods all end in the Log overload that takes an exception, which hands what passes to
 * Write. Write builds one record for the remote logger at once and another inside the action
 * dispatched for the console, where ConsoleTextOf adds project, player and session facts before
 * formatting. Both records point at the one LogFields instance. The constructor also hooks the
 * logger to the process's unhandled exceptions until the host stops.
 */
using System.Runtime.CompilerServices;
using Corvane.Engine;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Logging.Remote;

namespace Vellmar.Platform.Logging;

/// <summary>Sends each record to the console, on the main thread, and to the remote logger, on the caller's.</summary>
internal sealed class PlatformLogger : IPlatformLogger
{
    private const string UnhandledMessage =
        "Unhandled exception logged by the PlatformLogger's UnhandledExceptionEventHandler";

    // Reports of unhandled exceptions carry these lines wherever the code that writes them stands.
    private const int FatalReportLine = 57;
    private const int ErrorReportLine = 60;

    private readonly TimeProvider _clock = Host.Current.Clock;
    private readonly LogFields _fields = new();
    private readonly IPlatformIdentification? _identification;
    private readonly IPlatformThreading _threading;
    private readonly ILocalLogger? _localLogger;
    private readonly IRemoteLogger? _remoteLogger;
    private readonly IFormatter _formatter;
    private readonly string _sessionId;

    public PlatformLogger(
        PlatformLogLevel level,
        IPlatformIdentification? identification,
        IPlatformThreading threading,
        ILocalLogger? localLogger,
        IRemoteLogger? remoteLogger,
        IFormatter formatter,
        string sessionId
    )
    {
        LogLevel = level;
        _identification = identification;
        _threading = threading;
        _localLogger = localLogger;
        _remoteLogger = remoteLogger;
        _formatter = formatter;
        _sessionId = sessionId;

        // Subscribed after the fields are set, since the handler may run at once on another thread
        // and reads them. The event keeps this logger reachable until the host's Stopping removes
        // the handler.
        AppDomain.CurrentDomain.UnhandledException += UnhandledExceptionLogger;
        Host.Current.Stopping.Register(() => AppDomain.CurrentDomain.UnhandledException -= UnhandledExceptionLogger);
    }

    /// <summary>
    /// The highest level that still passes: a call is logged when its level is at or below this one
    /// in the enum's order.
    /// </summary>
    public PlatformLogLevel LogLevel { get; }

    /// <summary>
    /// Changes this logger and returns it for chaining; no child logger is made. Records not yet
    /// written out share these fields, so a key set now shows in them too.
    /// </summary>
    public IPlatformLogger WithField(string key, object? value)
    {
        _fields[key] = value;
        return this;
    }

    public IPlatformLogger WithFields(IReadOnlyDictionary<string, object?> fields)
    {
        foreach (var (key, value) in fields)
            _fields[key] = value;
        return this;
    }

    public void LogTrace(string message, string caller, int line, string file, params object?[] args) =>
        Log(PlatformLogLevel.Trace, message, caller, line, file, args);

    public void LogDebug(string message, string caller, int line, string file, params object?[] args) =>
        Log(PlatformLogLevel.Debug, message, caller, line, file, args);

    public void LogInfo(string message, string caller, int line, string file, params object?[] args) =>
        Log(PlatformLogLevel.Info, message, caller, line, file, args);

    public void LogWarning(string message, string caller, int line, string file, params object?[] args) =>
        Log(PlatformLogLevel.Warn, message, caller, line, file, args);

    public void LogError(string message, string caller, int line, string file, params object?[] args) =>
        Log(PlatformLogLevel.Error, message, caller, line, file, args);

    public void LogFatal(string message, string caller, int line, string file, params object?[] args) =>
        Log(PlatformLogLevel.Fatal, message, caller, line, file, args);

    public void LogWarning(
        Exception? exception,
        string message,
        string caller,
        int line,
        string file,
        params object?[] args
    ) => Log(PlatformLogLevel.Warn, exception, message, caller, line, file, args);

    public void LogError(
        Exception? exception,
        string message,
        string caller,
        int line,
        string file,
        params object?[] args
    ) => Log(PlatformLogLevel.Error, exception, message, caller, line, file, args);

    public void LogFatal(
        Exception? exception,
        string message,
        string caller,
        int line,
        string file,
        params object?[] args
    ) => Log(PlatformLogLevel.Fatal, exception, message, caller, line, file, args);

    /// <summary>
    /// The path without an exception: ErrorMessage and StackTrace stay null in the record.
    /// </summary>
    public void Log(PlatformLogLevel level, string message, string caller, int line, string file, object?[]? args) =>
        Log(level, null, message, caller, line, file, args);

    public void Log(
        PlatformLogLevel level,
        Exception? exception,
        string message,
        string caller,
        int line,
        string file,
        object?[]? args
    )
    {
        // Apart from Write, so that a filtered call allocates no closure.
        if (level <= LogLevel)
            Write(level, exception, message, caller, line, file, args);
    }

    /// <summary>
    /// A thrown object that does not derive from Exception becomes null here, and the record then
    /// carries only the fixed message.
    /// </summary>
    internal void UnhandledExceptionLogger(object sender, UnhandledExceptionEventArgs notice)
    {
        if (notice.IsTerminating)
            Report(PlatformLogLevel.Fatal, FatalReportLine);
        Report(PlatformLogLevel.Error, ErrorReportLine);

        // The compiler fills in file at the calls above, which gives this source file's path; line
        // is passed by hand, and null args leave the message unformatted.
        void Report(PlatformLogLevel level, int line, [CallerFilePath] string file = "") =>
            Log(
                level,
                notice.ExceptionObject as Exception,
                UnhandledMessage,
                nameof(UnhandledExceptionLogger),
                line,
                file,
                null
            );
    }

    /// <summary>
    /// Record runs once per destination, so the two timestamps can differ and args are formatted
    /// twice, for the console only when the dispatched action runs. Where a logger is null, the ?.
    /// skips the call along with its arguments, so no record is built for it.
    /// </summary>
    private void Write(
        PlatformLogLevel level,
        Exception? exception,
        string message,
        string caller,
        int line,
        string file,
        object?[]? args
    )
    {
        _threading.Dispatch(() => _localLogger?.Log(level, ConsoleTextOf(Record()))).Forget();
        _remoteLogger?.Log(Record());

        LogMessage Record() =>
            new()
            {
                ClientTimestamp = _clock.GetUtcNow().UtcDateTime,
                ErrorMessage = exception?.Message,
                StackTrace = exception?.StackTrace,
                Level = level,
                Message = StringUtils.Format(message, args),
                FunctionName = caller,
                Filename = file,
                LineNumber = line,
                Metadata = _fields,
            };
    }

    /// <summary>
    /// Reads the identification when the console text is made, not when the call was logged, so it
    /// shows the player as known at that moment. Without an identification those members are null
    /// and only the session id is filled in.
    /// </summary>
    private string ConsoleTextOf(LogMessage record) =>
        _formatter.Format(
            new FullLogMessage(record)
            {
                ID = _identification?.GameTokenId,
                SessionID = _sessionId,
                PlayerID = _identification?.Player.PublicPlayerId,
                ProjectName = _identification?.BundleId,
                ProjectVersion = _identification?.CurrentInstall.GameVersion,
            }
        );
}
