using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>The size of a flock of chickens, and which of its nests are open.</summary>
public sealed class ChickenSaveData : ISaveEntry
{
    public string ChickenId = "";

    [SaveRange(0, SaveLimits.LARGEST_HERD)]
    public int TotalChickenCount;

    [SaveRange(0, SaveLimits.LAST_INDEX, LeavesOutOthers = true)]
    public List<int> UnlockedNestIndices = [];

    public ChickenSaveData() { }

    public ChickenSaveData(string alias, string id, int totalChickenCount, List<int>? unlockedNestIndices)
    {
        ChickenId = id;
        TotalChickenCount = totalChickenCount;
        UnlockedNestIndices = unlockedNestIndices ?? [];
    }

    string ISaveEntry.Key => ChickenId;
}
