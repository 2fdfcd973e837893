/*
 * Checks when an input action starts, performs and cancels, and which value it holds. Each test
 * passes an action to Watch, which enables it and writes its three events into the shared calls
 * list. The test then queues input through InputFeed and runs frames, because actions respond only
 * as frames are run. The order of the list is what gets compared.
 */
using Vornale.Engine.Input;
using Vornale.Engine.Input.Actions;

namespace Vornale.Engine.Tests.Input;

public sealed class InputActionTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the list starts out empty.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void A_composite_starts_once_performs_at_each_change_and_cancels_with_its_last_key()
    {
        // W starts and performs, D performs again, and releasing W performs a third time since D
        // still holds the action. Only releasing D cancels it.
        var move = Watch(new() { Composites = [new DirectionComposite { Up = Control.W, Right = Control.D }] });

        InputFeed.Press(Control.W);
        InputFeed.Press(Control.D);
        RunFrames();
        // Up and right together are scaled to length 1, so a diagonal is no stronger than a single
        // direction.
        Assert.Equal(Vector2.Normalize(Vector2.One), move.Value);

        InputFeed.Release(Control.W);
        InputFeed.Release(Control.D);
        RunFrames();
        Assert.Equal(["started", "performed", "performed", "performed", "canceled"], calls);
    }

    [Fact]
    public void Disabling_cancels_what_is_in_progress_and_then_hears_nothing()
    {
        var jump = Watch(new() { Bindings = [Control.Space] });
        InputFeed.Press(Control.Space);
        RunFrames();

        // Space is still held here, so disabling itself must raise the cancel. The release and tap
        // that follow add nothing to the list.
        jump.Disable();
        Assert.False(jump.IsPressed);
        InputFeed.Release(Control.Space);
        InputFeed.Tap(Control.Space);
        RunFrames(4);

        Assert.Equal(["started", "performed", "canceled"], calls);
    }

    [Fact]
    public void Many_mouse_reports_in_a_frame_perform_once()
    {
        var look = Watch(new() { Bindings = [Control.MouseDelta] });
        // MoveMouse takes positions, not distances: eight steps of 1 add up to the delta of 8 that
        // the action reports in one go.
        for (var x = 1; x <= 8; x++)
            InputFeed.MoveMouse(new(x, 0));
        RunFrames();

        Assert.Equal(new(8, 0), look.Value);
        Assert.Equal(["started", "performed"], calls);
    }

    [Fact]
    public void An_interaction_hears_when_its_timer_runs_out()
    {
        Watch(new() { Bindings = [Control.E], Interaction = new Hold() });
        InputFeed.Press(Control.E);
        // 0.4 seconds is short of the 0.5 that Hold asks for. The 2 seconds after it would cover
        // several timeouts, yet only one performance may follow.
        RunSeconds(0.4f);
        Assert.Equal(["started"], calls);

        RunSeconds(2f);
        Assert.Equal(["started", "performed"], calls);
    }

    /// <summary>
    /// The listeners are attached before Enable, so no event can be missed.
    /// </summary>
    private InputAction Watch(InputAction action)
    {
        action.Started += () => calls.Add("started");
        action.Performed += () => calls.Add("performed");
        action.Canceled += () => calls.Add("canceled");
        action.Enable();
        return action;
    }

    /// <summary>
    /// Process runs at the press and again when the timer ends. The return keeps the second run
    /// from starting the action and its timer anew.
    /// </summary>
    private sealed class Hold : InputInteraction
    {
        public override void Process(InteractionContext context)
        {
            if (context.TimerHasExpired)
            {
                context.Perform();
                return;
            }

            context.Start();
            context.SetTimeout(0.5f);
        }
    }
}
