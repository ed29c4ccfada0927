using System.Runtime.CompilerServices;

namespace Vellmar.Platform;

/// <summary>The log of every platform service. Any thread may write.</summary>
/// <remarks>
/// Format arguments must be passed by name, <c>LogInfo("Got {0}", args: [id])</c>: a text in second place would be
/// taken for the caller. Without arguments a message is written as it is, braces and all.
/// </remarks>
public interface IPlatformLogger
{
    PlatformLogLevel LogLevel { get; }

    /// <summary>Sets a field on this very logger: every later record of every holder carries it.</summary>
    IPlatformLogger WithField(string key, object? value);

    /// <inheritdoc cref="WithField"/>
    IPlatformLogger WithFields(IReadOnlyDictionary<string, object?> fields);

    void LogTrace(
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogDebug(
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogInfo(
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogWarning(
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogError(
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogFatal(
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogWarning(
        Exception? exception,
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogError(
        Exception? exception,
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );

    void LogFatal(
        Exception? exception,
        string message,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = "",
        params object?[] args
    );
}
