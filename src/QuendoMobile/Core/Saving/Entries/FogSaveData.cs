/*
 * Keeps a fog's activation flag under its id, the entry's key.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a fog is still there.</summary>
public sealed class FogSaveData : ISaveEntry
{
    public string FogId = "";
    /// <summary>
    /// Starts true, so a new entry means the fog is present.
    /// </summary>
    public bool IsActivated = true;

    public FogSaveData() { }

    public FogSaveData(string alias, string id, bool isActivated)
    {
        FogId = id;
        IsActivated = isActivated;
    }

    string ISaveEntry.Key => FogId;
}
