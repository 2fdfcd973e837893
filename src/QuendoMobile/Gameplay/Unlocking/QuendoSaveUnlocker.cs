/*
 * Saves whenever the gate applies its open or locked state, and puts a saved state back into it.
 */
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.Unlocking;

/// <summary>Remembers whether a gate is open. It restores the gate before the gate makes its own start-up checks.</summary>
public sealed class QuendoSaveUnlocker : EntrySaver<QuendoSaveData, UnlockerSaveData>
{
    [Authored]
    public Unlocker Unlocker { get; private set; } = null!;

    protected override SaverTexts Texts => new(nameof(QuendoSaveUnlocker), "Unlocker");

    protected override ref List<UnlockerSaveData> EntriesIn(QuendoSaveData record) => ref record.UnlockersData;

    protected override UnlockerSaveData Capture() => new(Alias, Id, Unlocker.IsUnlocked);

    /// <summary>
    /// RestoreState, unlike Unlock, plays no first-time effects and uses up no blueprints, so
    /// loading an open gate costs the player nothing.
    /// </summary>
    protected override void Restore(UnlockerSaveData entry) => Unlocker.RestoreState(entry.IsUnlocked);

    protected override void Subscribe()
    {
        Unlocker.OnUnlocked += SaveOpening;
        Unlocker.OnLocked += Save;
    }

    protected override void Unsubscribe()
    {
        Unlocker.OnUnlocked -= SaveOpening;
        Unlocker.OnLocked -= Save;
    }

    /// <summary>
    /// Only an opening also marks a milestone, after the entry itself has been saved; locking just
    /// saves.
    /// </summary>
    private void SaveOpening()
    {
        Save();
        SaveMilestone();
    }
}
