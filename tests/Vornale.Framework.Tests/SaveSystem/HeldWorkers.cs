namespace Vornale.Framework.Tests.SaveSystem;

/// <summary>Holds queued writes back until a test lets them go, in the worst order.</summary>
internal sealed class HeldWorkers : TaskScheduler
{
    private readonly Stack<Task> held = [];

    public void RunNewestFirst()
    {
        while (held.TryPop(out var task))
            TryExecuteTask(task);
    }

    protected override IEnumerable<Task> GetScheduledTasks() => held;

    protected override void QueueTask(Task task) => held.Push(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;
}
