/*
 * Checks how queued input reaches code that polls once a frame, through Pointer, Touch, Controls
 * and TextEntry. Tests put presses, moves, touches or text into InputFeed and then run frames,
 * with several events often queued before a single frame. What matters is how the feed spreads or
 * merges those events, so that a short press is not lost and moves do not pile up.
 */
using Vornale.Engine.Input;

namespace Vornale.Engine.Tests.Input;

public sealed class InputFeedTests : EngineTest
{
    [Fact]
    public void Clicks_within_one_frame_are_each_seen_by_polling_at_the_place_they_happened()
    {
        // The same place appears twice in a row so that two equal clicks must still count as two.
        Vector2[] places = [new(10, 20), new(300, 40), new(300, 40), new(7, 600)];
        foreach (var place in places)
            InputFeed.Click(place);
        InputFeed.MoveMouse(new(999, 1));

        List<Vector2> pressed = [];
        List<Vector2> released = [];
        // A frame can add at most one press and one release to the lists, so four clicks need at
        // least four frames; twelve leave room for the final move too.
        for (var frame = 0; frame < 12; frame++)
        {
            RunFrames();
            if (Pointer.WasPressed)
                pressed.Add(Pointer.Position);
            if (Pointer.WasReleased)
                released.Add(Pointer.Position);
        }

        Assert.Equal(places, pressed);
        Assert.Equal(places, released);
        Assert.Equal(new(999, 1), Pointer.Position);
    }

    [Fact]
    public void The_left_mouse_button_is_a_finger_that_goes_through_every_phase()
    {
        List<TouchPhase> phases = [];
        // Runs one frame and collects the phase of each finger present in it, so frames without a
        // finger add nothing.
        void Frame()
        {
            RunFrames();
            phases.AddRange(Touch.All.Select(touch => touch.Phase));
        }

        InputFeed.MoveMouse(new(50, 50));
        // The mouse moves with no button down, which must not create a finger.
        Frame();
        InputFeed.Press(Control.MouseLeft);
        InputFeed.MoveMouse(new(60, 50));
        InputFeed.MoveMouse(new(80, 45));
        Frame();
        Frame();
        // The press had a frame to itself. Both moves are merged into the next one: from (50, 50)
        // to (80, 45) is (30, -5).
        Assert.Equal(new(30, -5), Controls.Read(Control.TouchDelta));
        Frame();
        Assert.Equal(Vector2.Zero, Controls.Read(Control.TouchDelta));
        InputFeed.Release(Control.MouseLeft);
        Frame();
        Frame();

        // Six frames give four phases: the first came before the press, and by the last the finger
        // is gone.
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Resting, TouchPhase.Ended], phases);
    }

    [Fact]
    public void A_second_finger_neither_moves_nor_lifts_the_pointer()
    {
        InputFeed.Touch(1, TouchPhase.Began, new(100, 100));
        InputFeed.Touch(2, TouchPhase.Began, new(500, 500));
        RunFrames(2);
        Assert.Equal(2, Touch.All.Count);

        InputFeed.Touch(2, TouchPhase.Ended, new(510, 500));
        RunFrames(2);

        Assert.True(Pointer.IsDown);
        // The second finger ended at (510, 500), but the pointer stays with the first, which is
        // still down at (100, 100).
        Assert.Equal(new(100, 100), Pointer.Position);
    }

    [Fact]
    public void Releasing_everything_cancels_the_touch_and_ignores_the_late_real_release()
    {
        InputFeed.Press(Control.W);
        InputFeed.Press(Control.LeftArrow);
        InputFeed.Press(Control.MouseLeft);
        InputFeed.ReleaseAll();
        RunFrames();
        // The keys were released before any frame ran, yet their presses are still seen for one
        // frame: left is -1 and W is 1.
        Assert.Equal(new(-1, 1), Controls.RawAxes);

        RunFrames();
        Assert.Equal(Vector2.Zero, Controls.RawAxes);
        // The pointer reports a cancel instead of a release, so code can tell an interrupted press
        // from a finished click.
        Assert.True(Pointer.WasCanceled);

        // The button's own release arrives after the cancel and must not count as a second ending.
        InputFeed.Release(Control.MouseLeft);
        RunFrames();
        Assert.False(Pointer.WasReleased);
        Assert.Empty(Touch.All);
    }

    [Fact]
    public void A_text_field_gets_text_and_editing_keys_in_order_and_the_game_gets_none()
    {
        TextEntry.IsActive = true;
        InputFeed.Press(Control.W);
        InputFeed.Type("w");
        InputFeed.Press(Control.Backspace);
        InputFeed.Type("ã");
        RunFrames();

        Assert.Equal(
            [new(null, Control.W), new("w", Control.None), new(null, Control.Backspace), new("ã", Control.None)],
            TextEntry.Strokes
        );
        Assert.False(Controls.IsDown(Control.W));
    }

    [Fact]
    public void Presses_are_announced_and_moves_are_not_even_after_a_listener_has_thrown()
    {
        List<Control> announced = [];
        Controls.AnyButtonPressed += announced.Add;
        // This listener throws on Space, after the first has recorded it. The gamepad button must
        // still be announced, and the exception turns up as an expected error at the end.
        Controls.AnyButtonPressed += button => ArgumentOutOfRangeException.ThrowIfEqual(button, Control.Space);

        InputFeed.MoveMouse(new(5, 5));
        InputFeed.TurnWheel(Vector2.UnitX);
        InputFeed.Tap(Control.Space);
        InputFeed.Tap(Control.GamepadSouth);
        RunFrames(4);

        Assert.Equal([Control.Space, Control.GamepadSouth], announced);
        ExpectError("ArgumentOutOfRange");
    }
}
