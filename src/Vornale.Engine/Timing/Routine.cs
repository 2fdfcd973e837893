namespace Vornale.Engine.Timing;

/// <summary>The handle of a sequence of steps that a component runs across frames.</summary>
public sealed class Routine
{
    private readonly Component owner;
    private readonly Stack<IEnumerator<Wait>> nesting = new(1);
    private Wait wait;
    private int waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        nesting.Push(steps);
    }

    public bool IsRunning => nesting.Count > 0;

    /// <summary>False while it has to go on waiting, though its queue has come round.</summary>
    internal bool IsDue =>
        wait.Kind is WaitKind.PhysicsStep or WaitKind.EndOfFrame
        || (Time.FrameCount > waitingSinceFrame && wait.Until <= WaitedClock);

    private double WaitedClock => wait.Kind == WaitKind.RealTime ? Clock.Current.Real : Clock.Current.Now;

    /// <summary>Ends it where it stands. Stopping twice, or from inside, is fine.</summary>
    public void Stop() => nesting.Clear();

    internal void Resume()
    {
        try
        {
            Advance();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, owner);
        }
    }

    private void Advance()
    {
        while (nesting.TryPeek(out var steps))
        {
            var hasMore = steps.MoveNext();
            if (!IsRunning)
                return;

            if (!hasMore)
            {
                nesting.Pop();
            }
            else if (steps.Current.Nested is { } nested)
            {
                nesting.Push(nested);
            }
            else
            {
                (wait, waitingSinceFrame) = (steps.Current, Time.FrameCount);
                RoutineQueues.Current.For(wait.Kind).Enqueue(this);
                return;
            }
        }
    }
}
