/*
 * Records under a point's id, which is the entry's key, whether that point is activated.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>Whether a fast-travel point can be travelled to.</summary>
public sealed class FastTravelSaveData : ISaveEntry
{
    public string FastTravelPointId = "";
    /// <summary>
    /// A new entry is closed to travel until this is set.
    /// </summary>
    public bool IsActivated;

    public FastTravelSaveData() { }

    public FastTravelSaveData(string id, bool isActivated)
    {
        FastTravelPointId = id;
        IsActivated = isActivated;
    }

    string ISaveEntry.Key => FastTravelPointId;
}
