/*
 * Collects options, custom fields and collaborators through chained calls, and turns them into a
 * PlatformLogger in Build. The setters must come before Build, which reads what they left in the
 * fields. Build checks the project id first, then uses the remote logger it was given or, if
 * remote logging is enabled, makes one from the networking and application events. A missing
 * project id or dependency comes back as the Error half of the result instead of being thrown.
 */
using Vellmar.Platform.ApplicationEvents;
using Vellmar.Platform.Identification;
using Vellmar.Platform.Logging.Remote;
using Vellmar.Platform.Networking;

namespace Vellmar.Platform.Logging;

internal sealed class PlatformLoggerBuilder(
    IPlatformIdentification? identification,
    IPlatformThreading threading,
    PlatformLoggerOptions? options
)
{
    private const string MissingDependencies =
        "The default Remote Logger could not be initialized because its dependencies were not set. You need to either set it using SetRemoteLoggerDependencies or set a RemoteLogger instance through SetRemoteLogger.";

    /// <summary>
    /// Without options, the level is Info and the rest takes the defaults of PlatformLoggerOptions.
    /// </summary>
    private readonly PlatformLoggerOptions _options = options ?? new PlatformLoggerOptions(PlatformLogLevel.Info);
    private readonly Dictionary<string, object?> _fields = [];
    private IPlatformThreading _threading = threading;
    private ISessionIDProvider _sessionIdProvider = new SessionIDProvider();
    private ILocalLogger? _localLogger = new LocalLogger();
    private IRemoteLogger? _remoteLogger;
    private IPlatformNetworking? _networking;
    private IPlatformApplicationEvents? _applicationEvents;

    /// <summary>
    /// Keeps the value itself, so its text is made only when a record is serialized; a later call
    /// with the same field name replaces it.
    /// </summary>
    public PlatformLoggerBuilder WithCustomField(string field, object? value)
    {
        _fields[field] = value;
        return this;
    }

    /// <summary>Keeps each value's text, not the value.</summary>
    public PlatformLoggerBuilder WithCustomFields(IReadOnlyDictionary<string, object> fields)
    {
        // A null value throws here, after the fields before it have been added. The text does not
        // depend on the culture: 1.5 becomes "1.5" everywhere.
        foreach (var (field, value) in fields)
            _fields[field] = StringUtils.Format(
                "{0}",
                value ?? throw new ArgumentException($"{field} has no value.", nameof(fields))
            );
        return this;
    }

    public PlatformLoggerBuilder SetSessionIDProvider(ISessionIDProvider provider)
    {
        _sessionIdProvider = provider;
        return this;
    }

    /// <summary>
    /// Null turns console output off.
    /// </summary>
    public PlatformLoggerBuilder SetLocalLogger(ILocalLogger? logger)
    {
        _localLogger = logger;
        return this;
    }

    /// <summary>This logger is used even when the options switch remote logging off.</summary>
    public PlatformLoggerBuilder SetRemoteLogger(IRemoteLogger? logger)
    {
        _remoteLogger = logger;
        return this;
    }

    /// <summary>
    /// The threading given here replaces the constructor's, and the console output of
    /// PlatformLogger is dispatched through it too.
    /// </summary>
    public PlatformLoggerBuilder SetRemoteLoggerDependencies(
        IPlatformNetworking networking,
        IPlatformApplicationEvents applicationEvents,
        IPlatformThreading threading
    )
    {
        (_networking, _applicationEvents, _threading) = (networking, applicationEvents, threading);
        return this;
    }

    /// <summary>Gives either a logger or the reason why the options cannot be met.</summary>
    public (IPlatformLogger? Logger, Exception? Error) Build()
    {
        var remoteOptions = _options.RemoteLoggerOptions;
        // Checked even when a remote logger was set by hand. Past this point, enabled remote
        // logging implies a non-null identification, which the identification! below relies on.
        if (remoteOptions.IsEnabled && string.IsNullOrEmpty(identification?.GameTokenId))
            return (null, new NoProjectIdException());

        var sessionId = _sessionIdProvider.GetSessionID();
        if (remoteOptions.IsEnabled && _remoteLogger is null)
        {
            if (_networking is null || _applicationEvents is null || _threading is null)
                return (null, new InvalidOperationException(MissingDependencies));

            var client = new LoggingServiceClient(_networking, _threading);
            // Kept in the field, so a second Build reuses this remote logger with the session id
            // it was made with.
            _remoteLogger = new RemoteLogger(client, identification!, _applicationEvents, sessionId, remoteOptions);
        }

        var formatter = new LocalLogFormatter(_options.EnableHumanReadableOutput);
        var logger = new PlatformLogger(
            _options.LogLevel,
            identification,
            _threading,
            _localLogger,
            _remoteLogger,
            formatter,
            sessionId
        );
        // The fields are copied into the new logger, so later calls on the builder do not reach
        // it.
        return (logger.WithFields(_fields), null);
    }
}

/// <summary>Remote logging was asked for without a project to file the records under.</summary>
public sealed class NoProjectIdException()
    : Exception(
        "You attempted to create a logger instance with remote logging enabled, but no project identifier was set."
    );
