/*
 * Stores one unlock flag for a region's mystic, with MysticUnlockerId as the entry's key.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a region's mystic has been revealed.</summary>
public sealed class RegionInfoMysticUnlockSaveData : ISaveEntry
{
    public string MysticUnlockerId = "";
    /// <summary>
    /// False in a new entry, so the mystic starts hidden.
    /// </summary>
    public bool IsUnlocked;

    public RegionInfoMysticUnlockSaveData() { }

    public RegionInfoMysticUnlockSaveData(string alias, string id, bool isUnlocked)
    {
        MysticUnlockerId = id;
        IsUnlocked = isUnlocked;
    }

    string ISaveEntry.Key => MysticUnlockerId;
}
