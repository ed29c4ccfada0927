/*
 * Maps platform levels onto the engine console's three: Fatal and Error become errors, Warn a
 * warning, Suppress writes nothing, and whatever is left, such as Debug, goes out as information.
 */
namespace Vellmar.Platform.Logging;

internal interface ILocalLogger
{
    void Log(PlatformLogLevel level, string message);
}

/// <summary>Writes to the engine's console.</summary>
internal sealed class LocalLogger : ILocalLogger
{
    public void Log(PlatformLogLevel level, string message)
    {
        if (level is PlatformLogLevel.Fatal or PlatformLogLevel.Error)
            Corvane.Engine.Log.Error(message);
        else if (level is PlatformLogLevel.Warn)
            Corvane.Engine.Log.Warning(message);
        else if (level is not PlatformLogLevel.Suppress)
            Corvane.Engine.Log.Info(message);
    }
}
