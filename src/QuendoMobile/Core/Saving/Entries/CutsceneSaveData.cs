using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a cutscene has been seen.</summary>
public sealed class CutsceneSaveData : ISaveEntry
{
    public string CutsceneId = "";
    public bool HasBeenPlayed;

    public CutsceneSaveData() { }

    public CutsceneSaveData(string alias, string id, bool hasBeenPlayed)
    {
        CutsceneId = id;
        HasBeenPlayed = hasBeenPlayed;
    }

    string ISaveEntry.Key => CutsceneId;
}
