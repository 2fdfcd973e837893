namespace Vornale.SaveSystem;

/// <summary>Whether a record has unwritten changes, and for how long it has had them.</summary>
internal sealed class AutoSaveTimer
{
    // Frames rarely add up to whole seconds in floats: 180 frames of 1/60 s come a hair short of 3 s, and the write
    // would wait a frame longer than its interval. This is far less than a frame and far more than the rounding.
    private const float Rounding = 1e-3f;

    private float dirtySeconds;

    // Only the latest matters: it holds everything that those before it did.
    private Task<bool>? pendingWrite;

    public bool IsDirty { get; private set; }

    public void MarkDirty() => IsDirty = true;

    /// <summary>The record is clean, unless <paramref name="write"/> turns out to fail.</summary>
    public void Reset(Task<bool>? write = null) => (IsDirty, dirtySeconds, pendingWrite) = (false, 0f, write);

    /// <summary>Takes in how the pending write went, once it has ended.</summary>
    /// <returns>Whether it has just been found to have succeeded; null if no write has just ended.</returns>
    public bool? ConcludeWrite()
    {
        if (pendingWrite is not { IsCompleted: true, Result: var succeeded })
            return null;

        pendingWrite = null;
        IsDirty |= !succeeded;
        return succeeded;
    }

    /// <returns>Whether the record is due to be written.</returns>
    public bool Advance(float seconds, float interval) => IsDirty && (dirtySeconds += seconds) >= interval - Rounding;
}
