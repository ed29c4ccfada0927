using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Corvane.Desktop;

/// <summary>
/// The Windows build is a windowed program, which Windows starts without a console. Started from a command prompt, it
/// joins that prompt's console for as long as the command line may answer, so that its options, a wrong option and a
/// refused start are printed where they were asked for. A stream that was redirected keeps its file or pipe.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class WindowsConsole
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ParentProcess = uint.MaxValue;
    private const uint FileTypeUnknown = 0;
    private const uint GenericReadWrite = 0x80000000 | 0x40000000;
    private const uint ShareReadWrite = 0x1 | 0x2;
    private const uint OpenExisting = 3;

    private static bool _joined;

    /// <summary>The joined console's output, or -1 where it could not be opened.</summary>
    private static nint _console;
    private static bool _outputJoined;
    private static bool _errorJoined;

    public static StandardStreams JoinParent()
    {
        var (output, error) = (GetStdHandle(StandardOutput), GetStdHandle(StandardError));
        var (outputGiven, errorGiven) = (IsGiven(output), IsGiven(error));
        _joined = !(outputGiven && errorGiven) && AttachConsole(ParentProcess);
        if (_joined)
        {
            // Joining may hand every standard stream to the console; the redirected ones are put back.
            _console = CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0);
            (_outputJoined, _errorJoined) = (!outputGiven, !errorGiven);
            SetStdHandle(StandardOutput, outputGiven ? output : _console);
            SetStdHandle(StandardError, errorGiven ? error : _console);
        }
        return new(OnWindows: true, ErrorRedirected: errorGiven, HasConsole: _joined);
    }

    /// <summary>The game's log lines are for a file or a pipe, not for the prompt that it was typed at.</summary>
    public static void ReleaseOutput()
    {
        if (!_outputJoined)
            return;
        Console.SetOut(TextWriter.Null);
        SetStdHandle(StandardOutput, 0);
        _outputJoined = false;
    }

    /// <summary>
    /// Once the start can no longer be refused, the console is left, so that closing the prompt or pressing Ctrl+C in
    /// it does not end the game, and nothing more is written there.
    /// </summary>
    public static void Leave()
    {
        if (!_joined)
            return;
        ReleaseOutput();
        if (_errorJoined)
        {
            Console.SetError(TextWriter.Null);
            SetStdHandle(StandardError, 0);
            _errorJoined = false;
        }
        if (_console != -1)
            CloseHandle(_console);
        FreeConsole();
        _joined = false;
    }

    /// <summary>A handle that was handed over, not the empty one that a windowed program is started with.</summary>
    private static bool IsGiven(nint handle)
    {
        if (handle is 0 or -1)
            return false;
        // A file of a kind that Windows does not know is still a file; a handle of this process's is not one at all.
        return GetFileType(handle) != FileTypeUnknown || Marshal.GetLastPInvokeError() == 0;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FreeConsole();

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(
        string name,
        uint access,
        uint share,
        nint security,
        uint disposition,
        uint flags,
        nint template
    );

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool CloseHandle(nint handle);
}
