using System.Runtime.InteropServices;

namespace Vornale.Engine.Audio.Synthesis;

/// <summary>
/// The frames that a clip is mixed in before it is finished, kept in the C heap. A tune's are megabytes and needed for
/// a moment; in the collector's heap of large objects they would wait for a full collection, and leave a hole.
/// </summary>
internal sealed unsafe class WorkingFrames(int length) : IDisposable
{
    private Vector2* start = (Vector2*)NativeMemory.AllocZeroed((nuint)length, (nuint)sizeof(Vector2));

    public Span<Vector2> Frames =>
        start is not null ? new(start, length) : throw new ObjectDisposedException(nameof(WorkingFrames));

    public void Dispose()
    {
        NativeMemory.Free(start);
        start = null;
    }
}
