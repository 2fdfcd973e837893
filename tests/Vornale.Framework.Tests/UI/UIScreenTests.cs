/*
 * Checks the screen components against a running UI service: canvases that follow the active
 * state, the back key, the frame rate limit, counting labels and the content check. The
 * constructor starts the service with four states, and ScreenFor spawns a canvas tied to one of
 * them. Tests then change the state by input or through UIService and let frames run, because
 * components start and react during frames.
 */
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.UI;
using Vornale.Utils.Components;
using Vornale.Utils.Extensions;

namespace Vornale.Framework.Tests.UI;

public sealed class UIScreenTests : FrameworkTest
{
    /// <summary>
    /// Bag and Map share layer 1, while Quit lies above them on layer 2 and can open over either.
    /// </summary>
    public UIScreenTests() =>
        StartServices(
            new UIServiceSettings { AvailableStates = [new("Hud", 0), new("Bag", 1), new("Map", 1), new("Quit", 2)] }
        );

    [Fact]
    public void A_button_opens_a_screen_and_the_back_key_closes_it_or_asks_to_quit()
    {
        UseGameContent();
        var (hud, bag, quit) = (ScreenFor("Hud"), ScreenFor("Bag"), ScreenFor("Quit"));
        var button = Spawn(
            "components: { UIRect: { size: [200, 80] }, Image: , Button: , ChangeUIStateOnButton: Bag }",
            hud.Transform
        );
        Spawn(
            "components: { CloseScreenOnBackGesture: { quitGamePopupId: Quit, backAction: { asset: input/controls, map: UI, name: Back } } }"
        );
        // Lets the spawned components start before input arrives.
        RunFrames();

        InputFeed.Click(button.RequireComponent<UIRect>().ScreenCenter);
        ExpectOnly(bag);
        InputFeed.Tap(Control.Escape);
        ExpectOnly(hud);
        InputFeed.Tap(Control.Escape);
        ExpectOnly(quit);

        void ExpectOnly(Canvas shown)
        {
            // Several frames give the input time to reach the service and the canvases.
            // Assert.Single then fails if no canvas or more than one is enabled.
            RunFrames(4);
            Assert.Same(shown, Assert.Single([hud, bag, quit], canvas => canvas.Enabled));
        }
    }

    /// <summary>
    /// A choice of 45 is used as it is, while -1 stands for no choice and gives 60. Either way the
    /// rate is 30 while Bag or Map is open.
    /// </summary>
    [Theory]
    [InlineData(45, 45)]
    [InlineData(-1, 60)]
    public void The_frame_rate_is_low_only_while_a_full_screen_is_shown(int choice, int usual)
    {
        var rate = Spawn<SetTargetFramerate>();
        ScreenFor("Bag");
        var map = ScreenFor("Map");
        rate.SetFramerate(choice);
        RunFrames();
        Assert.Equal(usual, Time.TargetFrameRate);

        UIService.ActivateState("Bag");
        // Choosing again while Bag is open must not lift the limit; the choice takes effect once
        // the screen closes.
        rate.SetFramerate(choice);
        Assert.Equal(30, Time.TargetFrameRate);

        UIService.GoBack();
        Assert.Equal(usual, Time.TargetFrameRate);

        UIService.ActivateState("Map");
        // A screen destroyed while shown never gets to close normally, so the limit has to be
        // released on destruction as well.
        map.SceneObject.Destroy();
        RunFrames();
        Assert.Equal(usual, Time.TargetFrameRate);
    }

    /// <summary>
    /// No frame runs between the spawn and the activation, so the screen misses the change itself
    /// and must read the current state when it starts.
    /// </summary>
    [Fact]
    public void A_screen_notices_a_change_made_before_its_start()
    {
        var bag = ScreenFor("Bag");

        UIService.ActivateState("Bag");
        RunFrames();

        Assert.True(bag.Enabled);
    }

    /// <summary>
    /// With duration 0 the final value is there at once. Otherwise the label begins at 0 and shows
    /// 50 after four steps of 0.125 seconds, a step that binary fractions hold exactly, so no
    /// rounding creeps in.
    /// </summary>
    [Theory]
    [InlineData(0f, "100")]
    [InlineData(1f, "50")]
    public void A_label_counts_up_over_its_duration(float duration, string halfway)
    {
        UseGameContent();
        var label = Spawn("components: { Label: }", ScreenFor("Hud").Transform).RequireComponent<Label>();

        label.StartRoutine(label.AnimateValueChange(0, 100, duration));
        Assert.Equal(duration == 0f ? "100" : "0", label.Text);
        RunSeconds(0.5f, 0.125f);
        Assert.Equal(halfway, label.Text);
        RunSeconds(0.5f, 0.125f);
        Assert.Equal("100", label.Text);
    }

    /// <summary>
    /// Both squares are 100 wide and begin in the same place. Moved by 99 they share a strip one
    /// unit wide; moved by 100 only their edges meet.
    /// </summary>
    [Theory]
    [InlineData(99f, true)]
    [InlineData(100f, false)]
    public void Rectangles_that_only_touch_do_not_overlap(float apart, bool overlaps)
    {
        var canvas = ScreenFor("Hud").Transform;
        var (left, right) = (Square(), Square());

        right.AnchoredPosition = new(apart, 0f);

        Assert.Equal(overlaps, left.Overlaps(right));
        UIRect Square() => Spawn("components: { UIRect: { size: 100 } }", canvas).RequireComponent<UIRect>();
    }

    /// <summary>
    /// The misspelt screen id gets a suggestion from the declared states, and the state declared
    /// twice is reported separately.
    /// </summary>
    [Fact]
    public void The_check_reports_unknown_and_repeated_states()
    {
        AddContent(
            "ui.service.yaml",
            "{ type: UIServiceSettings, availableStates: [{ id: Backpack }, { id: Backpack }] }"
        );
        ScreenFor("Bakpack");

        ExpectMistakes("there is no UI state 'Bakpack' (did you mean 'Backpack'?)", "duplicate UI state 'Backpack'");
    }

    /// <summary>
    /// The doubled braces come out as single ones in the interpolated text, leaving only the state
    /// to be filled in.
    /// </summary>
    private Canvas ScreenFor(string state) =>
        Spawn($"components: {{ Canvas: , OpenScreenCommand: ., UIScreen: {{ uiStateToShow: {state} }} }}")
            .RequireComponent<Canvas>();
}
