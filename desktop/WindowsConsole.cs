using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Corvane.Desktop;

/// <summary>
/// The Windows build is a windowed program, which Windows starts without a console. Started from a command prompt, it
/// joins that prompt's console, so that its options, a wrong option and a refused start are printed where they were
/// asked for. A stream that was redirected keeps its file or pipe.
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

    public static StandardStreams JoinParent()
    {
        var (output, error) = (GetStdHandle(StandardOutput), GetStdHandle(StandardError));
        var (outputGiven, errorGiven) = (IsGiven(output), IsGiven(error));
        var joined = !(outputGiven && errorGiven) && AttachConsole(ParentProcess);
        if (joined)
        {
            // Joining may hand every standard stream to the console; the redirected ones are put back.
            var console = OpenConsoleOutput();
            SetStdHandle(StandardOutput, outputGiven ? output : console);
            SetStdHandle(StandardError, errorGiven ? error : console);
        }
        return new(OnWindows: true, ErrorRedirected: errorGiven, HasConsole: joined);
    }

    /// <summary>A handle that was handed over, not the empty one that a windowed program is started with.</summary>
    private static bool IsGiven(nint handle)
    {
        if (handle is 0 or -1)
            return false;
        // A file of a kind that Windows does not know is still a file; a handle of this process's is not one at all.
        return GetFileType(handle) != FileTypeUnknown || Marshal.GetLastPInvokeError() == 0;
    }

    private static nint OpenConsoleOutput() =>
        CreateFileW("CONOUT$", GenericReadWrite, ShareReadWrite, 0, OpenExisting, 0, 0);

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
}
