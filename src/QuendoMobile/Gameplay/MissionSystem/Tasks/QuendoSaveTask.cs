/*
 * Keeps two flags of a WorldTask, finished and available, as one entry in the save record's
 * TasksData. Capture reads them from the task, and Restore hands them back through the task's own
 * restore method. Between the two, the task's unlock and state events call Save.
 */
using QuendoMobile.Core.InventorySystem;
using QuendoMobile.Core.Saving;
using QuendoMobile.Core.Saving.Entries;
using Vornale.SaveSystem.Savers;

namespace QuendoMobile.Gameplay.MissionSystem.Tasks;

/// <summary>Remembers whether a task is available and finished. The task's inventory is saved under the same id.</summary>
public sealed class QuendoSaveTask : EntrySaver<QuendoSaveData, TaskSaveData>
{
    [Authored]
    private QuendoSaveInventory? saveInventory;

    [Authored]
    public WorldTask WorldTask { get; private set; } = null!;

    public string TaskAlias => Alias;

    public string TaskId => Id;

    public override IEntrySaver? SharesIdWith => saveInventory;

    protected override SaverTexts Texts =>
        field ??= new(nameof(QuendoSaveTask), "Task") { NoRecord = "[QuendoSaveTask] Save data is not set!" };

    protected override ref List<TaskSaveData> EntriesIn(QuendoSaveData record) => ref record.TasksData;

    protected override TaskSaveData Capture() => new(Alias, Id, WorldTask.IsTaskFinished, WorldTask.IsUnlocked);

    protected override void Restore(TaskSaveData entry)
    {
        if (WorldTask is InventoryTask task)
            task.RestoreTaskState(entry.IsTaskFinished, entry.IsAvailable);
        else
            WorldTask.RestoreState(entry.IsTaskFinished, entry.IsAvailable);
    }

    protected override void Subscribe()
    {
        // An unlock needs its own handler: a task restored as finished but not available stays
        // Finished when unlocked, so OnTaskStateChanged is not raised and only OnTaskUnlocked
        // leads to a save.
        WorldTask.OnTaskUnlocked += Save;
        WorldTask.OnTaskStateChanged += OnStateChanged;
    }

    protected override void Unsubscribe()
    {
        WorldTask.OnTaskUnlocked -= Save;
        WorldTask.OnTaskStateChanged -= OnStateChanged;
    }

    private void OnStateChanged(WorldTask.TaskState state) => Save();
}
