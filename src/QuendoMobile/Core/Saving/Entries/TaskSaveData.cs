/*
 * Stores two separate flags for a world task, finished and available, keyed by TaskId.
 */
using Vornale.SaveSystem;

namespace QuendoMobile.Core.Saving.Entries;

/// <summary>How far a world task has come.</summary>
public sealed class TaskSaveData : ISaveEntry
{
    public string TaskId = "";
    public bool IsTaskFinished;
    /// <summary>
    /// Starts true, so a new entry is an available, unfinished task.
    /// </summary>
    public bool IsAvailable = true;

    public TaskSaveData() { }

    public TaskSaveData(string alias, string id, bool isTaskFinished, bool isAvailable)
    {
        TaskId = id;
        IsTaskFinished = isTaskFinished;
        IsAvailable = isAvailable;
    }

    string ISaveEntry.Key => TaskId;
}
