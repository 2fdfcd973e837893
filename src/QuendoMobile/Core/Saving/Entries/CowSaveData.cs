using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>The size of a herd of cows, and which of its pens are open.</summary>
public sealed class CowSaveData : ISaveEntry
{
    public string CowId = "";

    [SaveRange(0, SaveLimits.LARGEST_HERD)]
    public int TotalCowCount;

    [SaveRange(0, SaveLimits.LAST_INDEX, LeavesOutOthers = true)]
    public List<int> UnlockedPenIndices = [];

    public CowSaveData() { }

    public CowSaveData(string alias, string id, int totalCowCount, List<int>? unlockedPenIndices)
    {
        CowId = id;
        TotalCowCount = totalCowCount;
        UnlockedPenIndices = unlockedPenIndices ?? [];
    }

    string ISaveEntry.Key => CowId;
}
