using System.Runtime.CompilerServices;

namespace Vellmar.Platform.Utilities;

/// <summary>
/// A service's start: one at a time, none after one has succeeded, and another after a failure. The log records name
/// the service's own code as their caller.
/// </summary>
internal sealed class ServiceInitialization(string service, IPlatformLogger logger)
{
    public bool IsDone { get; private set; }
    public bool IsRunning { get; private set; }

    /// <summary>False, with an error logged, while a start is running or after one has succeeded.</summary>
    public bool TryBegin(
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = ""
    )
    {
        if (IsDone || IsRunning)
        {
            logger.LogError(
                $"Ignoring request to initialize {service} because it was already requested before",
                caller,
                line,
                file
            );
            return false;
        }
        IsRunning = true;
        return true;
    }

    public void Succeed(
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = ""
    )
    {
        (IsDone, IsRunning) = (true, false);
        logger.LogInfo($"{service} service was successfully initialized", caller, line, file);
    }

    /// <param name="reason">Completes "because …".</param>
    public void Fail(
        string reason,
        [CallerMemberName] string caller = "",
        [CallerLineNumber] int line = 0,
        [CallerFilePath] string file = ""
    )
    {
        IsRunning = false;
        logger.LogError($"Failed to initialize the {service} service because {reason}", caller, line, file);
    }
}
