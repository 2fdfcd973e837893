using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>The size of a flock of sheep, and which of its pens are open.</summary>
public sealed class SheepSaveData : ISaveEntry
{
    public string SheepId = "";

    [SaveRange(0, SaveLimits.LARGEST_HERD)]
    public int TotalSheepCount;

    [SaveRange(0, SaveLimits.LAST_INDEX, LeavesOutOthers = true)]
    public List<int> UnlockedPenIndices = [];

    public SheepSaveData() { }

    public SheepSaveData(string alias, string id, int totalSheepCount, List<int>? unlockedPenIndices)
    {
        SheepId = id;
        TotalSheepCount = totalSheepCount;
        UnlockedPenIndices = unlockedPenIndices ?? [];
    }

    string ISaveEntry.Key => SheepId;
}
