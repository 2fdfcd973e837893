/*
 * Feeds simulated touches and keys to the joystick strategies and checks the State, the messages
 * and the drifting centre that come out. Each test starts one strategy with its settings,
 * subscribes its recorders and only then sends input, because a recorder hears nothing published
 * before it exists. Several results trail the finger by one processing, so the number and length
 * of the frames run are part of what is tested.
 */
using Vornale.Engine.Input;
using Vornale.InputSystem;
using Vornale.InputSystem.Strategies;
using Vornale.Utils;

namespace Vornale.Framework.Tests.InputSystem;

public sealed class TouchStrategyTests : InputTest
{
    private static readonly Vector2 Start = new(200, 100);

    /// <summary>
    /// The first case implies a default divisor of 1000: 300 / 1000 = 0.3. At 2000 the direction is
    /// capped at 1 but the length is not. An offset of (30, 40) is exactly 50 long and still falls
    /// in a deadzone of 50. In the last case 30 * 2 / 100 = 0.6 and 40 * 0.5 / 100 = 0.2, while the
    /// length stays the unscaled 50.
    /// </summary>
    [Theory]
    [InlineData("", 300, 400, 0.3f, 0.4f, 500)]
    [InlineData("", 2000, 0, 1, 0, 2000)]
    [InlineData("inputDeadzone: 50", 30, 40, 0, 0, 0)]
    [InlineData("inputSensibility: [2, 0.5], axisDeltaMax: 100", 30, 40, 0.6f, 0.2f, 50)]
    public void The_offset_becomes_movement_one_processing_behind_the_finger(
        string tuning,
        float x,
        float y,
        float right,
        float up,
        float length
    )
    {
        StartInputs<JoyboardStrategy>($"updateMethod: Frame, {tuning}");
        var starts = Record<InputStartedMessage, Vector2>(message => message.StartPosition);
        var ends = Record<InputEndedMessage, Vector2>(message => message.EndPosition);
        var moves = Record<InputMovedMessage, Vector2>(message => message.ScreenNormalDirection);

        PressAt(Start);
        // Two frames are needed: the press and the first drag frame both report zero, and only the
        // second drag frame reports the offset.
        DragTo(Start + new Vector2(x, y), frames: 2);
        Assert.Equal([Vector2.Zero, Vector2.Zero, new(right, up)], moves);
        Assert.Equal(length, State.MovementDelta);

        Release();
        Assert.Equal([Start], starts);
        Assert.Equal([Start + new Vector2(x, y)], ends);
        Assert.Equal(Vector2.Zero, State.ScreenNormalDirection);
    }

    /// <summary>
    /// With SmoothStep, t is 12.5 * 0.02 = 0.25, the curve gives 0.15625, and half the 100-pixel
    /// offset times that is 7.8125. A threshold of 101 is just above the offset, so nothing moves.
    /// The clamped case stops at -200 because the centre starts at X 200 and may not pass the
    /// screen edge at 0.
    /// </summary>
    [Theory]
    [InlineData("updateMethod: Frame, driftSmoothing: Lerp", 1f)]
    [InlineData("updateMethod: Callback, driftSmoothing: Lerp", 1f)]
    [InlineData("driftSmoothing: Lerp, smoothingFactor: 500, useNormalizedDrifting: true", 0.05f)]
    [InlineData("driftSmoothing: SmoothStep, smoothingFactor: 12.5", 7.8125f)]
    [InlineData("smoothingFactor: 100, useNormalizedDrifting: true", 100f)]
    [InlineData("driftThreshold: 101", 0f)]
    [InlineData("smoothingFactor: -1000", -200f)]
    [InlineData("smoothingFactor: -1000, clampCenterToScreen: false", -1000f)]
    public void The_centre_drifts_by_its_law(string tuning, float drift)
    {
        var strategy = StartInputs<JoystickStrategy>($"doDriftCenter: true, {tuning}");
        PressAt(Start);
        DragTo(Start + new Vector2(100, 0));

        // The pointer goes back before the measured frame, yet the centre drifts by the earlier
        // 100-pixel offset, as processing runs one step behind. The frame length is fixed because
        // the smoothed drift depends on it.
        InputFeed.MoveMouse(Start);
        RunFrames(1, 0.02f);

        Assert.Equal(Start.X + drift, strategy.InputCenter.X, 0.001f);
    }

    [Fact]
    public void Keys_mean_full_speed_and_letting_them_go_ends_a_held_touch_too()
    {
        var strategy = StartInputs<JoyboardStrategy>("updateMethod: Frame");
        var ends = Record<InputEndedMessage, InputType>(message => message.InputType);
        Press(Control.UpArrow);
        Assert.Equal((InputType.Keyboard, Vector2.UnitY), (State.InputType, State.ScreenNormalDirection));
        Assert.False(State.IsInteracting);

        PressAt(Start);
        // Releasing the key ends the touch as well, and the two share one InputEndedMessage.
        Release(Control.UpArrow);

        Assert.False(strategy.IsHoldingDownTap);
        Assert.Single(ends);
    }

    [Fact]
    public void A_finger_on_the_interface_holds_no_joystick_and_lifting_it_lets_go_of_no_keys()
    {
        var strategy = StartInputs<JoyboardStrategy>("updateMethod: Frame");
        Spawn("{ components: { Canvas: }, children: [{ template: ui/kit/button }] }");
        RunFrames();
        var starts = Record<InputStartedMessage, InputType>(message => message.InputType);
        var ends = Record<InputEndedMessage, InputType>(message => message.InputType);
        Press(Control.UpArrow);

        InputFeed.Touch(1, TouchPhase.Began, Screen.Size / 2f);
        // The finger slides off the button, but a touch that began on the interface must not turn
        // into a joystick hold later.
        InputFeed.Touch(1, TouchPhase.Moved, Screen.Size / 2f + new Vector2(300, 0));
        RunFrames(2);
        Assert.False(strategy.IsHoldingDownTap);
        InputFeed.Touch(1, TouchPhase.Ended, Screen.Size / 2f + new Vector2(300, 0));
        RunFrames();
        Assert.Equal([InputType.Keyboard], starts);
        Assert.Empty(ends);
        Assert.Equal(Vector2.UnitY, State.ScreenNormalDirection);

        // A touch away from the button is held, so the earlier refusal came from where that touch
        // began and not from the pressed key.
        InputFeed.Touch(2, TouchPhase.Began, Start);
        RunFrames();
        Assert.True(strategy.IsHoldingDownTap);
    }

    [Fact]
    public void A_missing_action_is_logged_and_the_others_still_work()
    {
        StartInputs<JoyboardStrategy>("touchContactActionName: Poke");
        ExpectError("'Poke'");

        Press(Control.D);

        Assert.Equal(Vector2.UnitX, State.ScreenNormalDirection);
    }

    [Fact]
    public void The_legacy_strategy_runs_on_physics_steps_and_lets_go_of_a_touch_that_ended_between_them()
    {
        var strategy = StartInputs<LegacyJoystickStrategy>();
        ExpectError("callback phase");
        Assert.Equal(UpdatePhase.PhysicsStep, strategy.UpdateMethod);
        InputFeed.Touch(1, TouchPhase.Began, Start);
        RunFrames(1, 0.021f);
        Assert.True(State.IsInteracting);

        InputFeed.Touch(1, TouchPhase.Ended, Start);
        // This frame is too short to contain a physics step, so the strategy has not seen the end
        // of the touch and still holds it. The next frame contains one.
        RunFrames(1, 0.001f);
        Assert.True(strategy.IsHoldingDownTap);
        RunFrames(1, 0.02f);

        Assert.False(strategy.IsHoldingDownTap);
    }
}
