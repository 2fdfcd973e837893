/*
 * Queues what the main loop has to go on with. Await stores a waiter, whose condition
 * ResumeWaiters tests once per call until it holds, throws or is cancelled; Post stores a callback
 * for RunPosted. Only the posted queue can take additions from other threads.
 */
using System.Collections.Concurrent;

namespace Vornale.Engine.Timing;

/// <summary>Holds what is being awaited, and makes every <c>await</c> on the main loop come back to it.</summary>
internal sealed class MainLoopContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = [];
    private readonly Queue<Waiter> waiters = [];

    public static MainLoopContext OfThisBoot => PerBoot.Get<MainLoopContext>();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public Task Await(Func<bool> condition, CancellationToken cancel)
    {
        var waiter = new Waiter(condition, cancel);
        waiters.Enqueue(waiter);
        return waiter.Task;
    }

    public void ResumeWaiters()
    {
        // Counted first, so that waiters put back or added meanwhile are left for the next call.
        for (var left = waiters.Count; left > 0; left--)
        {
            var waiter = waiters.Dequeue();
            if (!waiter.TryFinish())
                waiters.Enqueue(waiter);
        }
        // Finishing a waiter may post its continuation, which then still runs in this call.
        RunPosted();
    }

    public void RunPosted()
    {
        while (posted.TryDequeue(out var work))
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    /// <summary>A task that completes once its condition holds.</summary>
    private sealed class Waiter(Func<bool> condition, CancellationToken cancel) : TaskCompletionSource
    {
        public bool TryFinish()
        {
            // Tested first, so cancellation wins even when the condition holds.
            if (cancel.IsCancellationRequested)
                return TrySetCanceled(cancel);

            try
            {
                return condition() && TrySetResult();
            }
            catch (Exception error)
            {
                return TrySetException(error);
            }
        }
    }
}
