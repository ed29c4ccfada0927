namespace Corvane.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The application's log. Any thread may write; listeners are called on the writer's thread.</summary>
public sealed class EngineConsole
{
    public event Action<LogEntry>? Written;

    public void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public void Exception(Exception error) => Written?.Invoke(new LogEntry(LogLevel.Error, error.ToString(), error));

    /// <summary>Runs somebody else's callback; its failure is logged and goes no further.</summary>
    public void Guard(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception error)
        {
            Exception(error);
        }
    }
}
