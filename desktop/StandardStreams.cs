namespace Corvane.Desktop;

/// <summary>Where the command line's answers and a refused start can be read.</summary>
internal enum Outlet
{
    /// <summary>The terminal or command prompt that the game was started from.</summary>
    Console,

    /// <summary>The file, pipe or device that whoever started the game sent its standard error to.</summary>
    Redirection,

    /// <summary>A message box, for a windowed program started from Explorer or a shortcut has nowhere else.</summary>
    MessageBox,
}

/// <summary>What the process was given to write to.</summary>
/// <param name="OnWindows">The build is the windowed one, which has no console of its own.</param>
/// <param name="ErrorRedirected">The standard error was handed to the process: a file, a pipe or a device.</param>
/// <param name="HasConsole">The process is in a console, its own or the one it was started from.</param>
internal readonly record struct StandardStreams(bool OnWindows, bool ErrorRedirected, bool HasConsole)
{
    /// <summary>Where a failure to start goes. Elsewhere than on Windows it is always printed.</summary>
    public Outlet ForFailure =>
        ErrorRedirected ? Outlet.Redirection
        : HasConsole || !OnWindows ? Outlet.Console
        : Outlet.MessageBox;

    /// <summary>
    /// On Windows, joins the console that the game was started from for the streams that were not redirected. It must
    /// come before any use of the console's streams, which keep the handles they first find.
    /// </summary>
    public static StandardStreams Connect() =>
        OperatingSystem.IsWindows()
            ? WindowsConsole.JoinParent()
            : new(OnWindows: false, Console.IsErrorRedirected, HasConsole: !Console.IsErrorRedirected);

    /// <summary>Once the game is launched, its log lines no longer go to a console that was joined.</summary>
    public static void ReleaseOutput()
    {
        if (OperatingSystem.IsWindows())
            WindowsConsole.ReleaseOutput();
    }

    /// <summary>Once the start can no longer be refused, a console that was joined is left.</summary>
    public static void LeaveConsole()
    {
        if (OperatingSystem.IsWindows())
            WindowsConsole.Leave();
    }
}
