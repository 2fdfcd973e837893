using System.Runtime.InteropServices;

namespace Vornale.Desktop;

/// <summary>The C heap on Linux, from which a driver that draws in software takes its textures, targets and buffers.</summary>
internal static unsafe class DriverHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>
    /// Has every large block mapped on its own, so that freeing it gives it back to the system. Left to itself, the heap
    /// raises that threshold to the largest block freed so far: once the first shadow map or land picture had been
    /// replaced, the next ones went to the shared heap, whose holes it never gives back.
    /// </summary>
    public static void GiveBackLargeBlocks()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)
        )
            ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThreshold, LargeBlockBytes);
    }
}
