using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>How far one mission of a story has come.</summary>
public sealed class MissionProgressSaveData
{
    public string MissionId = "";

    [SaveRange(0, SaveLimits.MOST_COUNTED)]
    public int Progress;
    public bool IsCompleted;

    /// <summary>What the mission needs besides its progress to carry on counting. A file may lack it.</summary>
    [OmitWhenEmpty]
    public List<MissionTallySaveData> Tallies = [];
}

/// <summary>One number that a mission keeps: a baseline, a count of crafts, or 1 for something it has counted.</summary>
public sealed class MissionTallySaveData
{
    public string Key = "";

    [SaveRange(0, SaveLimits.MOST_COUNTED)]
    public int Amount;
}
