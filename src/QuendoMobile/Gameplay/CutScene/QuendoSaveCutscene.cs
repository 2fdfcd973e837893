using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Makes a cutscene play once in a save: once it has stopped, its player stays blocked, also after a restart.</summary>
public sealed class QuendoSaveCutscene : EntrySaver<QuendoSaveData, CutsceneSaveData>
{
    private const string Prefix = "[QuendoSaveCutscene]";

    [Authored]
    private CutSceneByMessageBase cutScene = null!;

    public bool HasBeenPlayed { get; private set; }

    public string CutsceneId => Id;

    public string CutsceneAlias => Alias;

    protected override SaverTexts Texts =>
        new(nameof(QuendoSaveCutscene), "Cutscene")
        {
            IdEmpty = $"{Prefix} Cutscene ID is empty!",
            NoList = $"{Prefix} Cutscene data list is null!",
        };

    protected override ref List<CutsceneSaveData> EntriesIn(QuendoSaveData record) => ref record.CutscenesData;

    protected override CutsceneSaveData Capture() => new(Alias, Id, HasBeenPlayed);

    protected override void Restore(CutsceneSaveData entry)
    {
        HasBeenPlayed = entry.HasBeenPlayed;
        if (HasBeenPlayed)
            cutScene.IsBlocked = true;
        VorDebug.LogVerbose($"{Prefix} Loaded cutscene '{Alias}': HasBeenPlayed={HasBeenPlayed}", this);
    }

    protected override void Subscribe() => cutScene.OnStopped += MarkAsPlayed;

    protected override void Unsubscribe() => cutScene.OnStopped -= MarkAsPlayed;

    private void MarkAsPlayed()
    {
        // A cutscene cut short by the game closing has not been seen, and plays again next time.
        if (!cutScene.IsActiveAndEnabled)
            return;
        HasBeenPlayed = true;
        cutScene.IsBlocked = true;
        if (Write(hotOnly: false))
            VorDebug.LogVerbose($"{Prefix} Marked cutscene '{Alias}' as played.", this);
    }
}
