/*
 * Holds one object's shown state under its ActivatorId, which is also the entry's key.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a switched object is shown.</summary>
public sealed class ActivatorSaveData : ISaveEntry
{
    public string ActivatorId = "";
    /// <summary>
    /// An entry made without arguments counts as shown.
    /// </summary>
    public bool IsActivated = true;

    public ActivatorSaveData() { }

    public ActivatorSaveData(string alias, string id, bool isActivated)
    {
        ActivatorId = id;
        IsActivated = isActivated;
    }

    string ISaveEntry.Key => ActivatorId;
}
