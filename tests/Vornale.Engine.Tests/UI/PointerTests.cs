/*
 * Checks how the mouse and keyboard reach widgets, by feeding input to a screen and looking at
 * clicks, values and hit tests. Clicks are counted in one field, through handlers that Counted and
 * ShowList attach, so a test that expects none must attach a handler before the input. Besides
 * sending real clicks, tests ask where a widget could be pressed; FindPressPoint returns null when
 * no point of it can be reached. Signs in the world go through the same checks and need a camera
 * spawned first.
 */
using Vornale.Engine.Cameras;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;

namespace Vornale.Engine.Tests.UI;

public sealed class PointerTests : InterfaceTest
{
    private static readonly Vector2 Middle = new(640, 360);
    private static readonly Vector2 Corner = new(5, 5);

    private int clicks;

    /// <summary>
    /// Three gestures must not count: leaving the button before the release, arriving with the
    /// mouse already down, and having the press dropped by ReleaseAll. Only the full click at the
    /// end brings the count to 1.
    /// </summary>
    [Fact]
    public void A_click_is_a_press_and_a_release_on_the_button()
    {
        Show("- { name: Go, template: ui/kit/button }");
        var button = Counted("Go");

        PressAt(Middle);
        Assert.True(button.IsPressed);
        MoveTo(Corner);
        Assert.False(button.IsPressed);
        Release();

        PressAt(Corner);
        MoveTo(Middle);
        Release();
        Assert.True(button.IsHovered);

        PressAt(Middle);
        InputFeed.ReleaseAll();
        RunFrames(2);
        Assert.Equal(0, clicks);

        Click(Middle);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The last argument tells whether something still takes the pointer at that spot. A switched
    /// off button and a cover do; in the other states the press falls through the interface.
    /// </summary>
    [Theory]
    [InlineData("hidden", "not shown", false)]
    [InlineData("faded", "not shown", false)]
    [InlineData("switched off", "not interactable", true)]
    [InlineData("covered", "covered by Screen/Cover", true)]
    [InlineData("masked", "out of sight", false)]
    [InlineData("see-through", "passes through", false)]
    public void A_press_does_not_reach_a_button_that_is(string state, string obstacle, bool isOverInterface)
    {
        // The group sits 300 to the right and its button 300 back to the left, so the button is at
        // the middle but outside the group's box of 10, where the mask hides it. The decoration is
        // drawn over the button without taking the pointer.
        var canvas = Show(
            """
            - { name: Cover, active: false, template: ui/kit/backdrop, components: { Canvas: { order: 1 } } }
            - name: Group
              components: { UIRect: { size: 10, at: [300, 0] }, FadeGroup: , Mask: { enabled: false } }
              children: [{ name: Go, template: ui/kit/button, components: { UIRect: { at: [-300, 0] } } }]
            - { name: Decoration, components: { Image: , Label: { text: Drawn over it } } }
            """
        );
        var button = Counted("Group/Go");
        // Shows that the button can be reached before a state is applied, so a failure to click
        // later comes from that state alone.
        Assert.Equal((Middle, null), (button.FindPressPoint(), button.Obstacle));

        canvas.Enabled = state != "hidden";
        Find<FadeGroup>("Group").Alpha = state == "faded" ? 0 : 1;
        Find<FadeGroup>("Group").TakesPointer = state != "see-through";
        Find<Mask>("Group").Enabled = state == "masked";
        button.Interactable = state != "switched off";
        RectOf("Cover").SceneObject.SetActive(state == "covered");
        Click(Middle);

        Assert.Equal(0, clicks);
        Assert.Contains(obstacle, button.Obstacle);
        Assert.Equal(isOverInterface, Canvases.IsOverInterface(Middle));
    }

    [Fact]
    public void A_handler_may_destroy_its_button_or_throw()
    {
        Show("- { name: Go, template: ui/kit/button }");
        var button = Find<Button>("Go");
        // Handlers run in the order they were added, so the second throws when the button has
        // already been destroyed. The error is expected in the log and must not escape from the
        // click.
        button.Clicked += () => button.SceneObject.Destroy();
        button.Clicked += () => throw new InvalidOperationException("Oops");

        Click(Middle);

        ExpectError("Oops");
        Assert.False(Canvases.IsOverInterface(Middle));
    }

    [Fact]
    public void The_nearer_sign_in_the_world_takes_the_click_and_one_behind_the_camera_none()
    {
        Spawn<Camera>();
        Button SignAt(float z) =>
            Spawn(
                    $"{{ position: [0, 0, {z}], components: {{ Canvas: {{ inWorld: true }} }}, children: [{{ template: ui/kit/button }}] }}"
                )
                .GetComponentInChildren<Button>()!;
        var (near, far, behind) = (SignAt(5), SignAt(9), SignAt(-2));

        Assert.Same(near, Canvases.WidgetAt(Middle));
        // One unit to the side at a depth of 5 clears the middle for the far sign, yet leaves the
        // near one on screen, more than 160 pixels to the right.
        near.Rect.RootCanvas!.Transform.Position = new Vector3(1, 0, 5);
        Assert.Same(far, Canvases.WidgetAt(Middle));
        Assert.True(near.FindPressPoint()?.X > 800);
        Assert.Null(behind.FindPressPoint());

        Show("- { template: ui/kit/backdrop }");
        Assert.Null(near.FindPressPoint());
    }

    /// <summary>
    /// The bars are 260 high each, which leaves a clear band of 200 between them. The last case,
    /// with the setting off, shows that the sign stays where it is unless asked to move.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(-1.2f, true)]
    [InlineData(1.2f, false)]
    public void A_sign_in_the_world_steps_off_what_a_screen_that_keeps_the_world_clear_shows(float height, bool keeps)
    {
        Spawn<Camera>();
        var sign = Spawn(
                $"{{ position: [0, {height}, 5], components: {{ Canvas: {{ inWorld: true }} }}, children: [{{ template: ui/kit/button }}] }}"
            )
            .GetComponentInChildren<Button>()!;
        var hud = Show(
            """
            - { name: Top, components: { UIRect: { anchor: fill-top, pivot: [0.5, 1], size: [0, 260] }, Image: ui/skins/card } }
            - { name: Bottom, components: { UIRect: { anchor: fill-bottom, pivot: [0.5, 0], size: [0, 260] }, Image: ui/skins/card } }
            """
        );
        var bars = new[] { RectOf("Top").ScreenRect, RectOf("Bottom").ScreenRect };
        // Without an overlap to begin with, the final check would pass even if the sign had not
        // moved.
        Assert.Contains(bars, bar => bar.Overlaps(sign.Rect.ScreenRect));

        hud.KeepsWorldClear = keeps;
        RunFrames();

        Assert.Equal(keeps, !bars.Any(bar => bar.Overlaps(sign.Rect.ScreenRect)));
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_instead_of_clicking()
    {
        var list = ShowList();

        // A move of 3 still counts as a click and scrolls nothing, while one of 60 scrolls by the
        // full 60 and gives up the click. Dragging on past the end stops at the list's range.
        PressAt(Middle);
        MoveTo(Middle + new Vector2(0, 3));
        Release();
        Assert.Equal((1, 0), (clicks, list.Offset));

        PressAt(Middle);
        MoveTo(Middle + new Vector2(0, 60));
        Assert.Equal(60, list.Offset, 0.01f);
        MoveTo(Middle + new Vector2(0, 2000));
        Release();
        Assert.Equal((1, list.Range), (clicks, list.Offset));
    }

    [Fact]
    public void The_wheel_scrolls_unless_locked_and_reveal_brings_a_row_within_reach()
    {
        var list = ShowList();
        var last = list.Content.GetComponentsInChildren<Button>().Last();
        // The wheel acts on what lies under the pointer, so the pointer must be over the list
        // first.
        MoveTo(Middle);

        InputFeed.TurnWheel(new Vector2(0, -1));
        RunSeconds(1);
        Assert.Equal(90, list.Offset, 2f);

        // A disabled list ignores the wheel, so the offset stays near 90 and the last row out of
        // reach. Reveal works all the same.
        list.Enabled = false;
        InputFeed.TurnWheel(new Vector2(0, -1));
        RunSeconds(1);
        Assert.Equal(90, list.Offset, 2f);
        Assert.Null(last.FindPressPoint());

        list.Reveal(last.Rect);
        Assert.Equal(last.Rect.ScreenCenter, last.FindPressPoint());
    }

    [Fact]
    public void A_slider_follows_a_drag_past_its_ends_and_a_progress_bar_does_not()
    {
        Show(
            """
            - { name: Volume, template: ui/kit/slider, components: { Slider: { max: 10, wholeNumbers: true } } }
            - { name: Bar, template: ui/kit/progress-bar, components: { UIRect: top } }
            """
        );
        List<float> values = [];
        Find<Slider>("Volume").Changed += values.Add;

        // The press at the middle gives 5 of 10. The drag ends far right of the slider and well
        // below it, yet is followed and held to 10, with no other value reported on the way.
        PressAt(Middle);
        MoveTo(new Vector2(1200, 20));
        Release();
        Click("Bar");

        Assert.Equal([5, 10], values);
        Assert.Equal(1, Find<Slider>("Volume").Fill!.FillAmount);
        Assert.Equal(0, Find<Slider>("Bar").Value);
    }

    [Theory]
    [InlineData("top")]
    [InlineData("bottom")]
    public void A_dropdown_opens_within_reach_and_closes_on_a_choice_or_a_press_elsewhere(string edge)
    {
        // With two dollar signs, single braces are plain YAML and only the doubled ones insert the
        // edge.
        Show(
            $$"""
            - { name: Pick, template: ui/kit/dropdown, components: { UIRect: {{edge}}, Dropdown: { options: [A, B, C] } } }
            - { name: Switch, template: ui/kit/toggle }
            """
        );
        var dropdown = Find<Dropdown>("Pick");

        Click("Pick");
        // The row must have a press point: had the list opened beyond the edge of the screen, this
        // would be null and the test would fail here.
        Click(dropdown.Rows[2].FindPressPoint()!.Value);
        Assert.Equal((2, "C", false), (dropdown.SelectedIndex, Find<Label>("Pick/Caption").Text, dropdown.IsOpen));

        Click("Pick");
        // One click both closes the list and turns on the toggle beneath it, and the earlier
        // choice stays.
        Click("Switch");
        Assert.Equal((2, false, true), (dropdown.SelectedIndex, dropdown.IsOpen, Find<Toggle>("Switch").IsOn));
    }

    [Fact]
    public void A_text_input_edits_at_its_caret_and_gives_the_keyboard_back_when_hidden()
    {
        var canvas = Show("- { name: Name, template: ui/kit/text-input }");
        List<string> finished = [];
        Find<TextInput>("Name").Finished += finished.Add;

        Click("Name");
        // The left arrow puts the caret before the t, and one backspace removes the whole emoji,
        // although it takes two chars in a string. Typing "ui" there completes the word. The tag
        // must stay as typed instead of becoming markup.
        InputFeed.Type("<b>Bisk🐕t");
        InputFeed.Tap(Control.LeftArrow);
        InputFeed.Tap(Control.Backspace);
        InputFeed.Type("ui");
        RunFrames(6);
        // Hiding the canvas ends the editing, which reports the text once and releases the
        // keyboard.
        canvas.Enabled = false;
        RunFrames();

        Assert.Equal(["<b>Biskuit"], finished);
        Assert.Equal("<b>Biskuit", Find<Label>("Name/Window/Text").PlainText);
        Assert.False(TextEntry.IsActive);
    }

    private Button Counted(string path)
    {
        var button = Find<Button>(path);
        button.Clicked += () => clicks++;
        return button;
    }

    private ScrollView ShowList()
    {
        Show("- { name: List, template: ui/kit/scroll-list, components: { UIRect: { size: [300, 220] } } }");
        var list = Find<ScrollView>("List/Viewport");
        var row = AssetCatalog.Load<ObjectTemplate>("ui/kit/button");
        // The ten rows share one counter, so a test learns how many clicks came but not from which
        // row.
        for (var i = 0; i < 10; i++)
            row.Instantiate<Button>(list.Content.Transform).Clicked += () => clicks++;
        return list;
    }
}
