/*
 * Checks when routines and awaited tasks run in relation to the main loop's frames, physics steps
 * and time scale, and how they end. A Probe owns the routines and writes its own callbacks into
 * Trace, so the order of its entries shows where in a frame a routine goes on.
 */
using Vornale.Engine.Tests.Objects;

namespace Vornale.Engine.Tests.Timing;

public sealed class TimingTests : EngineTest
{
    private readonly Probe owner;

    public TimingTests() => owner = Spawn<Probe>();

    [Fact]
    public void A_routine_begins_at_once_and_goes_on_at_the_moment_it_asks_for()
    {
        owner.StartRoutine(Steps());
        // Frames as long as a physics step give one step in each. The first part runs inside
        // StartRoutine, before the probe has started. The inner routine begins at the end of the
        // first frame, waits for the second, and the outer one goes on in that same frame.
        RunFrames(2, Time.PhysicsDelta);

        Assert.Equal(
            "created enabled [first] started physics [physics] frame late [end] physics frame [inner] [outer] late",
            string.Join(' ', owner.Trace).Replace("Probe ", "")
        );

        IEnumerator<Wait> Steps()
        {
            owner.Trace.Add("[first]");
            yield return Wait.PhysicsStep;
            owner.Trace.Add("[physics]");
            yield return Wait.EndOfFrame;
            owner.Trace.Add("[end]");
            yield return Wait.For(Inner());
            owner.Trace.Add("[outer]");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.NextFrame;
            owner.Trace.Add("[inner]");
        }
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_routine_ends_for_good(string by)
    {
        var finished = false;
        var routine = owner.StartRoutine(WaitThen(Wait.Seconds(0.5f), () => finished = true));
        if (by == "handle")
            routine.Stop();
        if (by == "destroy")
            owner.Destroy();
        // For the other cases these two lines set what is already true. Afterwards both are
        // switched on again, which must not bring the routine back, and a full second passes its
        // wait of 0.5.
        owner.Enabled = by != "disable";
        owner.SceneObject.SetActive(by != "deactivate");

        owner.Enabled = true;
        owner.SceneObject.SetActive(true);
        RunSeconds(1f);

        Assert.False(finished || routine.IsRunning);
    }

    [Fact]
    public void Only_scaled_waits_follow_the_time_scale()
    {
        List<string> done = [];
        owner.StartRoutine(WaitThen(Wait.Seconds(1f), () => done.Add("scaled")));
        owner.StartRoutine(WaitThen(Wait.RealSeconds(1f), () => done.Add("real")));
        var (scaled, unscaled) = (MainLoop.Delay(1f), MainLoop.DelayUnscaled(1f));

        Time.Scale = 0f;
        // At scale 0 the scaled waits and the physics stand still while real time goes on.
        RunSeconds(1.1f);
        Assert.Equal(["real"], done);
        Assert.Equal((false, true), (scaled.IsCompleted, unscaled.IsCompleted));
        Assert.DoesNotContain("Probe physics", owner.Trace);

        Time.Scale = 20f;
        // Four frames at twenty times the speed cover the scaled second if each lasts at least 1 /
        // 80 of a second.
        RunFrames(4);
        Assert.Equal(["real", "scaled"], done);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void An_await_comes_back_to_the_main_loop_in_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var task = Work();
        RunFrames(2);

        Assert.True(task.IsCompleted);
        Assert.Equal((true, mainThread), Finish(task));

        async Task<(bool, int)> Work()
        {
            await MainLoop.NextFrame();
            // A worker has no synchronization context, which the first value shows. The thread
            // read after the await shows that the method came back to the main loop.
            var wasOnWorker = await MainLoop.OnWorker(() => SynchronizationContext.Current is null);
            return (wasOnWorker, Environment.CurrentManagedThreadId);
        }
    }

    [Fact]
    public void A_forgotten_failure_is_logged_but_a_cancellation_is_not()
    {
        using var cancel = new CancellationTokenSource();
        // The condition is never met, so nothing but the cancellation can end this task.
        var endless = MainLoop.Until(() => false, cancel.Token);
        endless.Forget();
        MainLoop.OnWorker(() => throw new IOException("Disk full")).Forget();

        cancel.Cancel();
        RunFrames();

        Assert.True(endless.IsCanceled);
        ExpectError("Disk full");
    }

    private static IEnumerator<Wait> WaitThen(Wait wait, Action action)
    {
        // The action runs when the routine is taken up again, so a routine stopped during its wait
        // never calls it.
        yield return wait;
        action();
    }
}
