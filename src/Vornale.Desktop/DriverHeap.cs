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
        if (Find("mallopt") is { } mallopt)
            ((delegate* unmanaged[Cdecl]<int, int, int>)mallopt)(MmapThreshold, LargeBlockBytes);
    }

    /// <summary>
    /// Gives the system back the pages that lie wholly free within the shared heap. The heap itself only ever gives back
    /// its top, so the small blocks that a streamed-out area left freed would otherwise stay with the process. It takes
    /// the heap's locks for a millisecond or two, so it belongs on a worker.
    /// </summary>
    public static void GiveBackFreePages()
    {
        if (Find("malloc_trim") is { } trim)
            ((delegate* unmanaged[Cdecl]<nuint, int>)trim)(0);
    }

    private static nint? Find(string function) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, function, out var address)
            ? address
            : null;
}
