namespace Vornale.SaveSystem;

/// <summary>Whether a record has unwritten changes, and for how long it has had them.</summary>
internal sealed class AutoSaveTimer
{
    private float dirtySeconds;

    public bool IsDirty { get; private set; }

    public void MarkDirty() => IsDirty = true;

    public void Reset() => (IsDirty, dirtySeconds) = (false, 0f);

    /// <returns>Whether the record is due to be written.</returns>
    public bool Advance(float seconds, float interval) => IsDirty && (dirtySeconds += seconds) >= interval;
}
