using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.MissionSystem.Tasks;

/// <summary>Tells when every task under it has been finished. A finish that only came back from the save tells nothing.</summary>
public sealed class WorldTaskGroup : Component
{
    private List<WorldTask> worldTasks = [];

    [GameEvent]
    public event Action? OnTaskGroupCompleted;

    public IReadOnlyList<WorldTask> WorldTasks => worldTasks;

    protected override void WhenCreated()
    {
        worldTasks = GetComponentsInChildren<WorldTask>(includeInactive: true);
        foreach (var task in worldTasks)
            task.OnTaskFinished += OnTaskFinished;
    }

    protected override void WhenDestroyed()
    {
        foreach (var task in worldTasks)
            task.OnTaskFinished -= OnTaskFinished;
    }

    private void OnTaskFinished()
    {
        if (worldTasks.TrueForAll(task => task.IsTaskFinished))
            OnTaskGroupCompleted?.Invoke();
    }
}
