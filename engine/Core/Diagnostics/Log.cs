namespace Corvane.Engine;

/// <summary>Shorthand for the running host's console. Lines written after the host has gone are dropped.</summary>
public static class Log
{
    public static void Info(string message) => Host.CurrentOrNone?.Console.Info(message);

    public static void Warning(string message) => Host.CurrentOrNone?.Console.Warning(message);

    public static void Error(string message) => Host.CurrentOrNone?.Console.Error(message);

    public static void Exception(Exception error) => Host.CurrentOrNone?.Console.Exception(error);
}
