using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a cutscene has been seen, and whether it has been asked for and not yet seen to its end.</summary>
public sealed class CutsceneSaveData : ISaveEntry
{
    public string CutsceneId = "";
    public bool HasBeenPlayed;

    /// <summary>Files from before it have none, and nothing due.</summary>
    public bool IsDue;

    public CutsceneSaveData() { }

    public CutsceneSaveData(string alias, string id, bool hasBeenPlayed, bool isDue = false)
    {
        CutsceneId = id;
        HasBeenPlayed = hasBeenPlayed;
        IsDue = isDue;
    }

    string ISaveEntry.Key => CutsceneId;
}
