namespace Vellmar.Platform;

/// <summary>What the platform logs, how it reads on the console, and whether it is uploaded.</summary>
public sealed class PlatformLoggerOptions(PlatformLogLevel level, IRemoteLoggerOptions? remoteLoggerOptions = null)
{
    public PlatformLoggerOptions(PlatformEnvironment environment)
        : this(DefaultLevelOf(environment)) { }

    public PlatformLogLevel LogLevel { get; set; } = level;
    public bool EnableHumanReadableOutput { get; set; } = true;
    public IRemoteLoggerOptions RemoteLoggerOptions { get; set; } =
        remoteLoggerOptions ?? new RemoteLoggerOptions(IsEnabled: false, LogUploadIntervalInSeconds: 5);

    public static PlatformLoggerOptions DefaultOptions(PlatformEnvironment environment) => new(environment);

#pragma warning disable CS0618 // Games may still name the deprecated environments.
    private static PlatformLogLevel DefaultLevelOf(PlatformEnvironment environment) =>
        environment switch
        {
            PlatformEnvironment.Sandbox or PlatformEnvironment.Development => PlatformLogLevel.Debug,
            PlatformEnvironment.Alpha or PlatformEnvironment.Production => PlatformLogLevel.Warn,
            _ => PlatformLogLevel.Info,
        };
#pragma warning restore CS0618
}

/// <summary>A logger's options as a game may describe them.</summary>
public interface ILoggerOptions
{
    PlatformLogLevel LogLevel { get; set; }
    IRemoteLoggerOptions RemoteLoggerOptions { get; }
}

/// <summary>Whether log records are uploaded, and how often.</summary>
public interface IRemoteLoggerOptions
{
    bool IsEnabled { get; }

    /// <summary>Less than 1 counts as 1.</summary>
    int LogUploadIntervalInSeconds { get; }
}

/// <inheritdoc cref="IRemoteLoggerOptions"/>
public sealed record RemoteLoggerOptions(bool IsEnabled, int LogUploadIntervalInSeconds) : IRemoteLoggerOptions;
