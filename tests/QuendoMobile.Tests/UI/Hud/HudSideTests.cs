/*
 * Checks that a HUD element takes its side from the saved settings and swaps it on a message,
 * judged by where its centre lies on the screen.
 */
using QuendoMobile.UI;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.Hud;

public sealed class HudSideTests : SavingTest
{
    [Fact]
    public void An_element_starts_on_the_saved_side_and_mirrors_when_it_changes()
    {
        StartWithSaves().SettingsSaveData = new() { IsHudElementsOnRight = true };
        var hud = Spawn(
            """
            components: { Canvas: }
            children:
              - components:
                  UIRect: { anchor: bottom-left, size: 100 }
                  HudElementPositionUI: { offset: [-20, 40] }
            """
        );
        var element = hud.Transform.Children[0].RequireComponent<UIRect>();
        RunFrames();
        // On a screen 1280 wide, 1280 - 20 - 50 gives 1210, and 40 + 50 gives 90. Mirrored, the
        // same offset counts from the left edge: 20 + 50 = 70.
        Assert.Equal(new Vector2(1210, 90), element.ScreenCenter);

        Messages.Publish<OnChangeHudElementPositionMessage>();
        Assert.Equal(new Vector2(70, 90), element.ScreenCenter);
    }
}
