using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>How far a teleporter has come in its list of destinations.</summary>
public sealed class SequentialTeleporterSaveData : ISaveEntry
{
    public string TeleporterId = "";

    [SaveRange(0, SaveLimits.LAST_INDEX)]
    public int CurrentIndex;

    public SequentialTeleporterSaveData() { }

    public SequentialTeleporterSaveData(string id, int currentIndex)
    {
        TeleporterId = id;
        CurrentIndex = currentIndex;
    }

    string ISaveEntry.Key => TeleporterId;
}
