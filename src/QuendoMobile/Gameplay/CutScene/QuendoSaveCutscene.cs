using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>
/// Makes a cutscene play once in a save: once it has stopped, its player stays blocked, also after a restart. One that
/// has been asked for and not seen to its end is asked for again on the next start.
/// </summary>
public sealed class QuendoSaveCutscene : EntrySaver<QuendoSaveData, CutsceneSaveData>
{
    private const string Prefix = "[QuendoSaveCutscene]";

    [Authored]
    private CutSceneByMessageBase cutScene = null!;

    public bool HasBeenPlayed { get; private set; }

    /// <summary>Asked for, and not yet seen to its end.</summary>
    public bool IsDue { get; private set; }

    public string CutsceneId => Id;

    public string CutsceneAlias => Alias;

    protected override SaverTexts Texts =>
        new(nameof(QuendoSaveCutscene), "Cutscene")
        {
            IdEmpty = $"{Prefix} Cutscene ID is empty!",
            NoList = $"{Prefix} Cutscene data list is null!",
        };

    protected override ref List<CutsceneSaveData> EntriesIn(QuendoSaveData record) => ref record.CutscenesData;

    protected override CutsceneSaveData Capture() => new(Alias, Id, HasBeenPlayed, IsDue);

    protected override void Restore(CutsceneSaveData entry)
    {
        HasBeenPlayed = entry.HasBeenPlayed;
        if (HasBeenPlayed)
            cutScene.IsBlocked = true;
        IsDue = entry.IsDue && !HasBeenPlayed;
        if (IsDue)
            cutScene.PlayOnceLoaded();
        VorDebug.LogVerbose($"{Prefix} Loaded cutscene '{Alias}': HasBeenPlayed={HasBeenPlayed}", this);
    }

    protected override void Subscribe()
    {
        cutScene.OnStart += MarkAsDue;
        cutScene.OnStopped += MarkAsPlayed;
    }

    protected override void Unsubscribe()
    {
        cutScene.OnStart -= MarkAsDue;
        cutScene.OnStopped -= MarkAsPlayed;
    }

    // Kept at once, so that a crash right after does not lose it either. One that is switched off is owed nothing.
    private void MarkAsDue()
    {
        if (IsDue || HasBeenPlayed || cutScene.IsCheatDisabled)
            return;
        IsDue = true;
        if (Write(hotOnly: false))
            SaveMilestone();
    }

    private void MarkAsPlayed()
    {
        // A cutscene cut short by the game closing has not been seen, and plays again next time.
        if (!cutScene.IsActiveAndEnabled)
            return;
        HasBeenPlayed = true;
        IsDue = false;
        cutScene.IsBlocked = true;
        if (Write(hotOnly: false))
            VorDebug.LogVerbose($"{Prefix} Marked cutscene '{Alias}' as played.", this);
    }
}
