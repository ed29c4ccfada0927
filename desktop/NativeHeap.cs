using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Pixels come and go by the megabyte: atlas pages, text pictures and the driver's textures. Past its first frees,
/// glibc would carve such blocks from its heaps, where a freed one stays resident between blocks still in use. And it
/// gives each thread that allocates a heap of its own, whose leftovers stay too: a bake paints on many threads.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThresholdBytes = 128 << 10;
    private const int ArenaCountOption = -8;
    private const int ArenaCount = 2;

    /// <summary>
    /// Keeps every large block in a mapping of its own, which goes back to the system when it is freed, and the small
    /// ones in a few heaps shared by all threads.
    /// </summary>
    public static unsafe void KeepCompact()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)
        )
            return;
        var setOption = (delegate* unmanaged<int, int, int>)mallopt;
        setOption(MmapThresholdOption, MmapThresholdBytes);
        setOption(ArenaCountOption, ArenaCount);
    }
}
