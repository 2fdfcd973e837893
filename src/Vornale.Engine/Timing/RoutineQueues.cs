/*
 * Keeps suspended routines in three queues, the timed waits sharing the one for plain frames.
 * Resume takes out those that are due, and a resumed routine files itself again through For at its
 * next wait.
 */
namespace Vornale.Engine.Timing;

/// <summary>The waiting routines, by the moment of the frame at which they go on.</summary>
internal sealed class RoutineQueues
{
    private readonly Queue<Routine> frame = [];
    private readonly Queue<Routine> physicsStep = [];
    private readonly Queue<Routine> endOfFrame = [];

    public static RoutineQueues Current => PerBoot.Get<RoutineQueues>();

    public Queue<Routine> For(WaitKind kind) =>
        kind switch
        {
            WaitKind.PhysicsStep => physicsStep,
            WaitKind.EndOfFrame => endOfFrame,
            _ => frame,
        };

    public void Resume(WaitKind moment)
    {
        var queue = For(moment);
        // Counted first, so a routine that waits for the same moment again does not go on twice in
        // one pass.
        for (var left = queue.Count; left > 0; left--)
        {
            var routine = queue.Dequeue();
            if (!routine.IsRunning)
                continue;

            if (routine.IsDue)
                routine.Resume();
            else
                queue.Enqueue(routine);
        }
    }
}
