/*
 * Tests the on-screen joystick: where it appears, how it fades and which input it answers to. Each
 * test starts an input strategy first and then calls Show, which spawns the joystick with its Base
 * components overridden and keeps that Base in view. Point then plays a press, drag and release by
 * finger or by mouse through the same steps, so both can be held to the same expectations.
 */
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.InputSystem.Strategies;

namespace QuendoMobile.Tests.UI.Joystick;

public sealed class JoystickViewTests : InputTest
{
    /// <summary>
    /// Set by Show, so Alpha cannot be read before it.
    /// </summary>
    private UIRect view = null!;

    private float Alpha => view.GetComponent<FadeGroup>()!.Alpha;

    /// <summary>At rest it is a faint hint on a touch screen, and not there at all for the mouse.</summary>
    [Theory]
    [InlineData(1280, 720, true, 0.75f)]
    [InlineData(2560, 1080, true, 0.75f)]
    [InlineData(1280, 720, false, 0.5f)]
    public void The_joystick_appears_under_the_finger_and_fades_back_to_its_resting_place(
        int width,
        int height,
        bool byTouch,
        float fadingAlpha
    )
    {
        // The size is set before the joystick is spawned, so its resting place is laid out for
        // this screen.
        Screen.Size = new(width, height);
        StartInputs<JoyboardStrategy>("updateMethod: Frame, axisDeltaMax: 100");
        Show("UIJoyboardFade: { magnitude: 40, idleAlpha: 0.5, fadeOutDuration: 0.5 }");
        var rest = view.ScreenCenter;
        Assert.Equal(width / 2f, rest.X, 0.01f);
        Assert.Equal(0f, Alpha);

        Point(byTouch, TouchPhase.Began, new(300, 400));
        // The drag of 50 is half of axisDeltaMax, and the stick's offset of 20 is half of the
        // magnitude 40. The base stays where the press began.
        Point(byTouch, TouchPhase.Moved, new(350, 400), frames: 2);
        Assert.Equal(1f, Alpha);
        Assert.InRange(Vector2.Distance(new(300, 400), view.ScreenCenter), 0f, 0.01f);
        Assert.Equal(new(20, 0), view.Transform.Find("Stick")!.GetComponent<UIRect>()!.AnchoredPosition);
        // The joystick lies under the pointer now but must not count as interface there.
        Assert.False(Canvases.IsOverInterface(new(300, 400)));

        Point(byTouch, TouchPhase.Ended, new(350, 400));
        // About half of the 0.5 second fade has passed. Touch fades from 1 to 0.5 and is near
        // 0.75, the mouse fades to 0 and is near 0.5. The position is back at rest already, as it
        // does not wait for the fade.
        RunSeconds(0.22f);
        Assert.Equal(fadingAlpha, Alpha, 0.03f);
        Assert.Equal(rest, view.ScreenCenter);
        RunSeconds(0.5f);
        Assert.Equal(byTouch ? 0.5f : 0f, Alpha);

        // A press that is held without moving must bring the joystick back and keep it fully
        // visible.
        Press(Control.MouseLeft);
        RunSeconds(0.5f);
        Assert.Equal(1f, Alpha);
    }

    [Theory]
    [InlineData("UIJoyboardFade: { idleAlpha: 0.5 }", 0f)]
    [InlineData("UIJoyboardFade: remove, UIJoyboard: { stick: Stick }", 0f)]
    public void Keys_neither_show_the_joystick_nor_move_it(string components, float alpha)
    {
        StartInputs<JoyboardStrategy>("updateMethod: Frame");
        Show(components);
        var rest = view.ScreenCenter;

        // Keys feed the same strategy but have no pointer position, so the view must stay hidden
        // and in place, with or without the fading component.
        Press(Control.W);
        RunFrames(2);

        Assert.Equal((alpha, rest), (Alpha, view.ScreenCenter));
    }

    [Fact]
    public void A_view_of_another_strategy_says_so_and_switches_itself_off()
    {
        // The running strategy is the joyboard one, while the view shown next needs
        // JoystickStrategy.
        StartInputs<JoyboardStrategy>();
        Show("UIJoyboardFade: remove, UIJoystick: { stick: Stick }");
        PressAt(new(300, 400));

        ExpectError("requires active strategy to be JoystickStrategy type");
    }

    /// <summary>
    /// The mouse moves before its button changes, so press and release both land on the given
    /// position. Touches keep the finger id 1, which joins the phases into one gesture.
    /// </summary>
    private void Point(bool byTouch, TouchPhase phase, Vector2 position, int frames = 1)
    {
        if (byTouch)
        {
            InputFeed.Touch(1, phase, position);
        }
        else
        {
            InputFeed.MoveMouse(position);
            if (phase == TouchPhase.Began)
                InputFeed.Press(Control.MouseLeft);
            if (phase == TouchPhase.Ended)
                InputFeed.Release(Control.MouseLeft);
        }
        RunFrames(frames);
    }

    /// <summary>
    /// The given text is merged into the template's Base, where a component can be configured,
    /// added or removed. The frames let the layout settle before the resting place is read.
    /// </summary>
    private void Show(string components)
    {
        var root = Spawn($"{{ extends: input/joystick, overrides: {{ Base: {{ components: {{ {components} }} }} }} }}");
        view = root.Transform.Find("Base")!.GetComponent<UIRect>()!;
        RunFrames();
    }
}
