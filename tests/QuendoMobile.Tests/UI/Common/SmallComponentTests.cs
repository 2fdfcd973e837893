using QuendoMobile.Gameplay.CutScene;
using QuendoMobile.UI.Common;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.InputSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.Common;

public sealed class SmallComponentTests : FrameworkTest
{
    public SmallComponentTests()
    {
        UseGameContent();
        StartServices(AssetCatalog.Load<InputServiceSettings>("input/settings"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_cutscene_gives_back_what_was_showing_however_often_it_hid(bool isCanvas, bool wasShown)
    {
        var thing = Spawn(
            $"components: {{ Canvas: , HideOnCutScene: {{ canvas: ., isCanvas: {(isCanvas ? "true" : "false")} }} }}"
        );
        var canvas = thing.RequireComponent<Canvas>();
        RunFrames();
        if (isCanvas)
            canvas.Enabled = wasShown;
        else
            thing.SetActive(wasShown);

        Messages.Publish<HideUICutSceneMessage>();
        Messages.Publish<HideUICutSceneMessage>();
        Assert.False(canvas.IsActiveAndEnabled);
        Messages.Publish<ShowUICutSceneMessage>();
        Assert.Equal(wasShown, canvas.IsActiveAndEnabled);
    }

    [Fact]
    public void Each_mouse_press_is_one_tap()
    {
        var counter = Spawn<TapCounter>();
        InputFeed.Press(Control.MouseLeft);
        RunFrames(5);
        InputFeed.Release(Control.MouseLeft);
        RunFrames(5);
        Assert.Equal(1, counter.Taps);

        InputFeed.Tap(Control.MouseLeft);
        RunFrames(5);
        Assert.Equal(2, counter.Taps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_finger_on_the_screen_is_one_tap_whether_or_not_it_lands_on_the_interface(bool onInterface)
    {
        if (onInterface)
            Spawn("{ components: { Canvas: }, children: [{ template: ui/kit/button }] }");
        var counter = Spawn<TapCounter>();
        RunFrames();

        InputFeed.Touch(1, TouchPhase.Began, Screen.Size / 2f);
        RunFrames(5);
        InputFeed.Touch(1, TouchPhase.Ended, Screen.Size / 2f);
        RunFrames(5);

        Assert.Equal(1, counter.Taps);
        Assert.Equal(onInterface, Canvases.IsOverInterface(Screen.Size / 2f));
    }

    [Fact]
    public void A_detached_canvas_follows_only_the_position_and_goes_with_its_parent()
    {
        var hen = Spawn(
            "{ name: Hen, children: [{ name: Bar, components: { DetachWorldCanvasButFollowParent: { positionOffset: [0, 2, 0] } } }] }"
        );
        var bar = hen.Transform.Find("Bar")!;
        RunFrames();
        (hen.Transform.Position, hen.Transform.LocalScale) = (new(3f, 0f, 1f), new(2f));
        RunFrames();
        Assert.Equal(
            ("Bar | parent: Hen", new Vector3(3f, 2f, 1f), Vector3.One),
            (bar.Name, bar.Position, bar.WorldScale)
        );

        hen.Destroy();
        RunFrames(2);
        Assert.False(bar.IsAlive);

        Spawn<DetachWorldCanvasButFollowParent>();
        RunFrames(2);
        ExpectWarning("requires a parent transform.");
    }

    [Fact]
    public void An_animation_plays_at_each_enable_and_rewinds_at_each_disable()
    {
        var card = Spawn(
            "components: { TweenAnimation: { from: 0.5, to: 2 }, PlayTweenAnimation: { playByEnable: true } }"
        );
        for (var round = 0; round < 2; round++)
        {
            card.SetActive(true);
            RunSeconds(0.5f);
            Assert.Equal(new Vector3(2f), card.Transform.LocalScale);
            card.SetActive(false);
            Assert.Equal(new Vector3(0.5f), card.Transform.LocalScale);
        }
    }

    private sealed class TapCounter : TapInputActionUI
    {
        public int Taps { get; private set; }

        protected override void OnTap() => Taps++;
    }
}
