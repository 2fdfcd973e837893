namespace Vornale.Engine.Timing;

/// <summary>
/// Things to await. Each resumes on the main loop at the start of a frame, whatever became of the component that
/// began it; one that is still waiting when the game quits never resumes.
/// </summary>
public static class MainLoop
{
    public static Task NextFrame(CancellationToken cancel = default) => Later(static () => true, cancel);

    /// <summary>Waits that much scaled time, and at least a frame.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default)
    {
        var until = Clock.Current.Now + seconds;
        return Later(() => Clock.Current.Now >= until, cancel);
    }

    public static Task DelayUnscaled(float seconds, CancellationToken cancel = default)
    {
        var until = Clock.Current.Real + seconds;
        return Later(() => Clock.Current.Real >= until, cancel);
    }

    /// <summary>Tests the condition now, and then once a frame until it holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        !cancel.IsCancellationRequested && condition() ? Task.CompletedTask : Later(condition, cancel);

    /// <summary>Does the work on another thread and brings its result, or its exception, back to the main loop.</summary>
    public static async Task<T> OnWorker<T>(Func<T> work)
    {
        var task = Task.Run(work);
        var lockstep = App.Options.Lockstep;
        await Later(() => lockstep || task.IsCompleted, CancellationToken.None);

        // Unlike the other ways to wait, this one never runs the work on the waiting thread.
        Task.WaitAny(task);
        return await task;
    }

    public static Task OnWorker(Action work) =>
        OnWorker(() =>
        {
            work();
            return true;
        });

    /// <summary>Lets a task run on unobserved. If it fails, the error is logged; a cancellation is no error.</summary>
    public static void Forget(this Task task, EngineObject? context = null) => _ = LogFailure(task, context);

    // Not "async void": whoever owns the current context would wait for it, though it may outlive the last frame.
    private static async Task LogFailure(Task task, EngineObject? context)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception error)
        {
            Log.Exception(error, context);
        }
    }

    private static Task Later(Func<bool> condition, CancellationToken cancel) =>
        MainLoopContext.OfThisBoot.Await(condition, cancel);
}
