using QuendoMobile.Gameplay.MissionSystem.Tasks;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Keeps the boat a wreck at its mooring, which cannot be boarded or called, until the world task that mends it is
/// finished. A world without that task has a whole boat.
/// </summary>
public sealed class BrokenBoat : Component
{
    /// <summary>The save id of the task that mends it.</summary>
    [Authored]
    private string taskId = "mend-the-boat";

    /// <summary>Shown while it is broken.</summary>
    [Authored]
    private SceneObject? wreck;

    /// <summary>Shown once it is mended: the boat that sails, its boarding, the bells that call it.</summary>
    [Authored]
    private List<SceneObject> whole = [];

    private WorldTask? task;

    public bool IsMended => task is not { IsTaskFinished: false };

    protected override void WhenStarted()
    {
        task = Scenes
            .FindAll<QuendoSaveTask>(includeInactive: true)
            .FirstOrDefault(saver => saver.TaskId == taskId)
            ?.WorldTask;
        if (task is not null)
        {
            task.OnTaskStateChanged += OnTaskStateChanged;
            task.OnTaskRestoredSaveState += Show;
        }
        Show();
    }

    protected override void WhenDestroyed()
    {
        if (task is null)
            return;

        task.OnTaskStateChanged -= OnTaskStateChanged;
        task.OnTaskRestoredSaveState -= Show;
    }

    private void OnTaskStateChanged(WorldTask.TaskState state) => Show();

    private void Show()
    {
        wreck?.SetActive(!IsMended);
        foreach (var part in whole.Where(part => part.IsAlive))
            part.SetActive(IsMended);
    }
}
