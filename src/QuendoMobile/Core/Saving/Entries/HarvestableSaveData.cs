using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a source is used up, and the seconds until it comes back.</summary>
public sealed class HarvestableSaveData : ISaveEntry
{
    public string HarvestableId = "";
    public bool IsDepleted;

    [SaveRange(0, SaveLimits.LONGEST_WAIT)]
    public float RespawnTimeRemaining;

    public HarvestableSaveData() { }

    public HarvestableSaveData(string alias, string id, bool isDepleted, float respawnTimeRemaining)
    {
        HarvestableId = id;
        IsDepleted = isDepleted;
        RespawnTimeRemaining = respawnTimeRemaining;
    }

    string ISaveEntry.Key => HarvestableId;
}
