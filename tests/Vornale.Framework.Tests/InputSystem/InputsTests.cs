/*
 * Checks the input service from a failed start to its shutdown, how it tallies the most used
 * input, and when its strategies send messages. Tests pick a strategy with StartInputs, then feed
 * input and read State or the recorded messages. Record hears only what is sent after it is
 * called, so its place among the presses matters.
 */
using Vornale.Engine.Input;
using Vornale.InputSystem;
using Vornale.InputSystem.Strategies;

namespace Vornale.Framework.Tests.InputSystem;

public sealed class InputsTests : InputTest
{
    /// <summary>
    /// Without an action asset the start fails before there is a State. Without strategies the
    /// State exists, but nothing feeds it, so the press sends no start message.
    /// </summary>
    [Theory]
    [InlineData("type: InputServiceSettings", "InputActionAsset is not assigned", false)]
    [InlineData(
        "{ extends: input/settings, inputStrategies: [] }",
        "No input strategy found for platform: Linux",
        true
    )]
    public void A_failed_start_is_logged_once_and_leaves_the_service_inert(string settings, string error, bool hasState)
    {
        AddContent("broken.service.yaml", settings);
        StartServices(AssetCatalog.Load<InputServiceSettings>("broken"));
        var starts = Record<InputStartedMessage, InputType>(message => message.InputType);

        PressAt(new(10, 10));

        ExpectError(error);
        Assert.Equal(hasState, Inputs.Service!.State is not null);
        Assert.Empty(starts);
    }

    [Fact]
    public void Shutting_down_ends_the_input_once_and_stops_listening()
    {
        StartInputs<JoyboardStrategy>();
        var service = Inputs.Service!;
        PressAt(new(10, 10));
        // Recording starts with the press still held: the shutdown itself has to end that input,
        // and the release after it must add no second message.
        var ends = Record<InputEndedMessage, InputType>(message => message.InputType);

        service.Shutdown();
        Release();

        Assert.Single(ends);
        Assert.Null(service.State);
    }

    [Fact]
    public void The_most_used_input_is_counted_afresh_after_each_asking()
    {
        StartInputs<JoyboardStrategy>("updateMethod: Frame");
        Press(Control.W);
        Release(Control.W);
        PressAt(new(10, 10));
        RunFrames(3);

        // W was down only briefly and the mouse, which acts as the joystick, for three frames
        // longer. Asking clears the tally, and no frame runs before the second asking, so Keyboard
        // is the answer when nothing has been counted.
        Assert.Equal(InputType.Joystick, State.GetMostUsedInput());
        Assert.Equal(InputType.Keyboard, State.GetMostUsedInput());
    }

    [Fact]
    public void The_keyboard_strategy_reads_the_face_buttons_and_reports_every_frame()
    {
        StartInputs<KeyboardStrategy>("updateMethod: LateFrame");
        var moves = Record<InputMovedMessage, Vector2>(message => message.MovementVector);

        Press(Control.GamepadWest);
        Assert.Equal((true, false), (State.WestButton, State.EastButton));
        Press(Control.S);

        // One message comes for each frame, even the first, in which only a face button is down
        // and the movement is zero.
        Assert.Equal([Vector2.Zero, -Vector2.UnitY], moves);
    }

    [Fact]
    public void The_interaction_strategy_starts_moves_and_ends_with_its_button()
    {
        StartInputs<InteractionStrategy>(typesWithoutReset: "Joystick");
        var moves = Record<InputMovedMessage, bool>(message => message.IsInteracting);

        Press(Control.E);
        Release(Control.E);

        // The only move message is sent while E is down; the release clears IsInteracting without
        // sending another.
        Assert.Equal([true], moves);
        Assert.False(State.IsInteracting);
    }
}
