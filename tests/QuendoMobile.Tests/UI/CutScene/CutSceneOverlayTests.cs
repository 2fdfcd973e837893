/*
 * Drives two cutscene overlays by messages and fed input, on scene objects built from inline
 * templates. The black bars are switched on and off and measured by the Y of their rects, once
 * after a whole slide and once after an interrupted one. The tap screen is opened by its command,
 * and a counter subscribed to the resume message tells which taps went through.
 */
using QuendoMobile.Gameplay.CutScene;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.InputSystem;
using Vornale.MessageSystem;
using Vornale.UI;

namespace QuendoMobile.Tests.UI.CutScene;

public sealed class CutSceneOverlayTests : FrameworkTest
{
    public CutSceneOverlayTests()
    {
        UseGameContent();
        StartServices(AssetCatalog.Load<InputServiceSettings>("input/settings"));
    }

    [Fact]
    public void The_bars_slide_in_and_out_and_a_hide_mid_slide_carries_on_from_where_they_are()
    {
        var bars = Spawn(
            """
            components: { Canvas:, BlackBarsOverlayUI: { topBar: Top, bottomBar: Bottom, moveDistance: 200, moveDuration: 1 } }
            children: [{ name: Top, components: { UIRect: } }, { name: Bottom, components: { UIRect: { at: [0, -200] } } }]
            """
        );
        var (top, bottom) = (Bar(bars, "Top"), Bar(bars, "Bottom"));
        RunFrames();

        Messages.Publish<ActiveBlackBarsCutSceneMessage>();
        RunSeconds(1.1f);
        // The slide lasts 1 s, so 1.1 s lets it end. Each bar moves by 200: the top from 0 to
        // -200, the bottom from -200 to 0.
        Assert.Equal((-200f, 0f), (top.AnchoredPosition.Y, bottom.AnchoredPosition.Y));

        Messages.Publish<DeactivateBlackBarsCutSceneMessage>();
        RunSeconds(0.3f);
        Messages.Publish<ActiveBlackBarsCutSceneMessage>();
        RunFrames();
        // Strictly between the two ends: the turn comes 0.3 s into the way back, so the top bar
        // must still be part-way and not have jumped to 0 or -200.
        Assert.InRange(top.AnchoredPosition.Y, -199f, -1f);
        Messages.Publish<DeactivateBlackBarsCutSceneMessage>();
        RunSeconds(1.1f);
        Assert.Equal((0f, -200f), (top.AnchoredPosition.Y, bottom.AnchoredPosition.Y));
    }

    [Fact]
    public void A_tap_goes_on_only_once_the_tap_screen_has_opened_and_then_only_once()
    {
        var resumed = 0;
        Messages.Subscribe<OnResumeCutSceneMessage>(() => resumed++);
        var screen = Spawn(
            "components: { Canvas:, OpenScreenCommand: ., SkipInputCutScene: { openScreenCommand: . } }"
        );
        RunFrames();

        Tap();
        Assert.Equal(0, resumed);
        screen.RequireComponent<OpenScreenCommand>().Execute();
        Tap();
        Tap();
        // Of the three taps just the second counts: the first came before the command ran, and the
        // third found that opening already used up.
        Assert.Equal(1, resumed);

        // A finger already down as the screen opens again counts as the next tap.
        InputFeed.Press(Control.MouseLeft);
        RunFrames(3);
        screen.RequireComponent<OpenScreenCommand>().Execute();
        RunFrames(3);
        InputFeed.Release(Control.MouseLeft);
        RunFrames(3);
        Assert.Equal(2, resumed);
    }

    private static UIRect Bar(SceneObject bars, string name) => bars.Transform.Find(name)!.RequireComponent<UIRect>();

    private void Tap()
    {
        InputFeed.Tap(Control.MouseLeft);
        RunFrames(5);
    }
}
