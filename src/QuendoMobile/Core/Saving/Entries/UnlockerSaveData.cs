/*
 * Stores whether one gate is unlocked, with UnlockerId as the entry's key.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a gate has been opened.</summary>
public sealed class UnlockerSaveData : ISaveEntry
{
    public string UnlockerId = "";
    /// <summary>
    /// False in a new entry, so a gate starts closed.
    /// </summary>
    public bool IsUnlocked;

    public UnlockerSaveData() { }

    public UnlockerSaveData(string alias, string id, bool isUnlocked)
    {
        UnlockerId = id;
        IsUnlocked = isUnlocked;
    }

    string ISaveEntry.Key => UnlockerId;
}
