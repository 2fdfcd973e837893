using System.Collections.Concurrent;

namespace Vornale.Framework.Tests.SaveSystem;

/// <summary>Holds queued writes back until a test lets them go, in the worst order.</summary>
internal sealed class HeldWorkers : TaskScheduler
{
    private readonly ConcurrentStack<Task> held = [];

    public void RunNewestFirst()
    {
        while (held.TryPop(out var task))
            TryExecuteTask(task);
    }

    /// <summary>For a test that is about to block on its writes. It repeats, since a write may be queued at any time.</summary>
    public IDisposable RunSoon() => new Timer(_ => RunNewestFirst(), null, dueTime: 100, period: 100);

    protected override IEnumerable<Task> GetScheduledTasks() => held;

    protected override void QueueTask(Task task) => held.Push(task);

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;
}
