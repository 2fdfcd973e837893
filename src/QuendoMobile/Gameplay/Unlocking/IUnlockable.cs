namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>Something that an unlocker opens and closes. It keeps its own flag, and decides what a repeated call means.</summary>
public interface IUnlockable
{
    bool IsUnlocked { get; }

    void InternalUnlock();

    void InternalLock();
}
