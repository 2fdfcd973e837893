using QuendoMobile.UI;
using Vornale.Engine.UI;
using Vornale.MessageSystem;

namespace QuendoMobile.Tests.UI.Hud;

public sealed class HudSideTests : SavingTest
{
    [Fact]
    public void AnElementStartsOnTheSavedSideAndMirrorsWhenItChanges()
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
        Assert.Equal(new Vector2(1210, 90), element.ScreenCenter);

        Messages.Publish<OnChangeHudElementPositionMessage>();
        Assert.Equal(new Vector2(70, 90), element.ScreenCenter);
    }
}
