/*
 * Stores a story's mission index, its started and completed flags and its missions' progress,
 * keyed by StoryId.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>How far a story has come.</summary>
public sealed class MissionStorySaveData : ISaveEntry
{
    public string StoryId = "";

    [SaveRange(0, SaveLimits.LAST_INDEX)]
    public int CurrentMissionIndex;
    public bool IsCompleted;
    public bool WasStarted;
    /// <summary>
    /// Empty, not null, in a new story.
    /// </summary>
    public List<MissionProgressSaveData> MissionProgress = [];

    string ISaveEntry.Key => StoryId;
}
