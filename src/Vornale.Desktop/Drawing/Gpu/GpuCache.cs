namespace Vornale.Desktop.Drawing.Gpu;

/// <summary>
/// Keeps the graphics card's copies of things, and frees those that have not been drawn for a while, unless they are
/// the only copies.
/// </summary>
internal sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload, Func<TSource, bool>? isOnlyCopy = null)
    : IDisposable
    where TSource : class
    where TCopy : IDisposable
{
    private const int FramesBetweenSweeps = 1800;

    private readonly Dictionary<TSource, TCopy> copies = [];
    private readonly HashSet<TSource> used = [];
    private int frames;

    public TCopy this[TSource source]
    {
        get
        {
            Keep(source);
            return copies[source];
        }
    }

    /// <summary>Makes the copy if there is none, and counts it as drawn.</summary>
    public void Keep(TSource source)
    {
        if (used.Add(source) && !copies.ContainsKey(source))
            copies[source] = upload(source);
    }

    public void EndFrame()
    {
        if (++frames % FramesBetweenSweeps != 0)
            return;

        foreach (var (source, copy) in copies)
        {
            if (!used.Contains(source) && isOnlyCopy?.Invoke(source) != true && copies.Remove(source))
                copy.Dispose();
        }

        used.Clear();
    }

    public void Dispose()
    {
        foreach (var copy in copies.Values)
            copy.Dispose();
    }
}
