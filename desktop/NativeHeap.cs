using System.Runtime.InteropServices;

namespace Corvane.Desktop;

/// <summary>
/// Pixels come and go by the megabyte: atlas pages, text pictures and the driver's textures. Past its first frees,
/// glibc would carve such blocks from its heaps, where a freed one stays resident between blocks still in use.
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int MmapThresholdBytes = 128 << 10;

    /// <summary>Keeps every large block in a mapping of its own, which goes back to the system when it is freed.</summary>
    public static unsafe void MapLargeBlocks()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)
        )
            ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdOption, MmapThresholdBytes);
    }
}
