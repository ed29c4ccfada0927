using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>On Linux the runtime takes its cultures from the system's ICU library, and aborts when there is none.</summary>
internal static class Globalization
{
    private const int OldestVersion = 60;
    private const int NewestVersion = 120;

    /// <summary>Settles for the invariant culture on such a system. It must come before any use of a culture.</summary>
    public static void DoWithoutIcuIfAbsent()
    {
        if (OperatingSystem.IsLinux() && !HasIcu())
            AppContext.SetSwitch("System.Globalization.Invariant", true);
    }

    private static bool HasIcu()
    {
        // Unsigned, because formatting a signed number already asks for the culture.
        for (uint version = OldestVersion; version <= NewestVersion; version++)
        {
            if (NativeLibrary.TryLoad($"libicui18n.so.{version}", out _))
                return true;
        }
        return false;
    }
}
