/*
 * Checks when routines call back, counted in frames or seconds of the manual clock. Each test
 * starts its routines on a bare component, steps the engine by hand and compares the calls or
 * positions with exact expectations. The timing cases sit in a table that one theory runs through;
 * pausing, movement, following and the cooldown have tests of their own.
 */
using Vornale.Utils.Components;
using Vornale.Utils.Extensions;
using Vornale.Utils.Routines;
using static Vornale.Utils.Routines.GenericRoutines;

namespace Vornale.Framework.Tests.Utils;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frame times add up without rounding and half a
    /// second is exactly four frames.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>
    /// Each case pairs a routine, built around the callback it is given, with the frames in which
    /// the calls must come. Frame 0 means during the start itself, before another frame has run. A
    /// count of 0 makes no call and -1 has no end, so that case lists all six frames that are run.
    /// When condition and cancellation come true together, cancellation wins.
    /// </summary>
    private static readonly Dictionary<string, (Func<Action, IEnumerator<Wait>> Make, int[] Frames)> Cases = new()
    {
        ["no time"] = (call => DoAfterTimeRoutine(0f, call), [0]),
        ["half a second"] = (call => DoAfterTimeRoutine(0.5f, call), [4]),
        ["next frame"] = (DoNextFrameRoutine, [1]),
        ["every second frame, twice"] = (call => DoEveryXFramesRoutine(2, call, 2), [2, 4]),
        ["never"] = (call => DoEveryXFramesRoutine(2, call, 0), []),
        ["twice without a pause"] = (call => DoEveryXSecondsRoutine(-1f, call, 2), [0, 0]),
        ["endlessly without a pause"] = (call => DoEveryXSecondsRoutine(0f, call, -1), [1, 2, 3, 4, 5, 6]),
        ["condition"] = (call => CallbackOnCondition(() => Time.FrameCount == 4, 0f, call), [3]),
        ["time-out"] = (call => CallbackWithTimeout(() => false, 0.25f, call), [2]),
        ["cancelled as it comes true"] = (
            call => CallbackOnCondition(() => Time.FrameCount == 4, () => Time.FrameCount == 4, 0f, call),
            []
        ),
    };

    private readonly Runner host;

    /// <summary>
    /// Spawning has to wait for the constructor body: field initialisers run before the base
    /// constructor, which boots the engine.
    /// </summary>
    public RoutineTests() => host = Spawn<Runner>();

    /// <summary>
    /// The theory is handed names only, and the test looks up the delegates by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Calls_come_in_their_frames(string name)
    {
        List<int> frames = [];
        // After this frame the counter stands at 1, which is why the callback subtracts 1 to count
        // from the start. The conditions in the table read the raw counter, so a count of 4 is
        // frame 3.
        RunFrames(1, Frame);

        host.StartRoutine(Cases[name].Make(() => frames.Add(Time.FrameCount - 1)));
        RunFrames(6, Frame);

        Assert.Equal(Cases[name].Frames, frames);
    }

    [Fact]
    public void A_paused_game_lets_only_real_time_pass_and_a_destroyed_host_starts_nothing()
    {
        List<string> calls = [];
        // At scale 0 neither scaled waits nor physics ticks come due, however many frames run.
        Time.Scale = 0f;
        host.DoAfterTime(0.1f, () => calls.Add("scaled"));
        host.DoNextTick(() => calls.Add("physics"));
        host.DoAfterRealTime(0.1f, () => calls.Add("real"));

        RunSeconds(0.2f);
        host.Destroy();
        RunFrames();

        // A wait of zero would call back at once on a living host, so the null and the missing
        // call are both due to the destroyed one.
        Assert.Null(host.DoAfterTime(0f, () => calls.Add("destroyed")));
        Assert.Equal(["real"], calls);
    }

    [Fact]
    public void A_smooth_move_eases_and_ends_exactly_on_its_target()
    {
        var move = host.StartRoutine(host.Transform.SmoothMovement(new(100f, 0f, 0f), 2f));

        RunSeconds(0.5f, Frame);
        // After 0.5 s of 2 s the progress t is 0.25, and easing by 3t² - 2t³ gives 0.1875 -
        // 0.03125 = 0.15625 of the 100 units.
        Assert.Equal(15.625f, host.Transform.Position.X, 1e-3f);

        RunSeconds(1.5f, Frame);
        Assert.Equal((100f, false), (host.Transform.Position.X, move.IsRunning));
    }

    [Fact]
    public void A_follower_stays_where_it_is_when_its_target_is_destroyed()
    {
        var target = new SceneObject("Target");
        target.Transform.Position = new(10f, 0f, 0f);
        host.StartRoutine(host.Transform.SmoothFollow(target.Transform, 2f));

        RunFrames(7, Frame);
        target.Destroy();
        RunSeconds(2f, Frame);

        // Two more seconds of frames have passed since the target went, and the follower still
        // stands halfway to where it was.
        Assert.Equal(5f, host.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void A_looping_cooldown_counts_at_its_speed_and_not_while_paused()
    {
        var timer = Spawn("components: { CooldownTimerBehaviour: { time: 3, speed: 2, loop: true } }")
            .RequireComponent<CooldownTimerBehaviour>();
        List<float> timeOuts = [];
        CooldownTimerBehaviour.OnAnyTimeOut += _ => timeOuts.Add(Time.Now);

        RunSeconds(2f, Frame);
        timer.Pause();
        RunSeconds(5f, Frame);
        timer.Resume();
        RunSeconds(1f, Frame);

        // At speed 2 a time of 3 lasts 1.5 s. The second round has run for 0.5 s when the pause
        // begins at 2 s, so after resuming at 7 s it needs one more second and ends at 8 s.
        Assert.Equal([1.5f, 8f], timeOuts);
    }

    private sealed class Runner : Component;
}
