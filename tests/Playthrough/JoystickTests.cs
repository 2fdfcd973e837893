using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.UI.FastTravel;
using Vornale.Engine.UI;
using Vornale.UI;

namespace Playthrough;

/// <summary>The on-screen joystick, as a player with the mouse and keys sees it.</summary>
public sealed class JoystickTests
{
    [Fact]
    public void A_trip_chosen_with_the_mouse_leaves_no_joystick_on_screen_when_the_HUD_comes_back()
    {
        using var bot = GameBot.StartAt(StoryPoint.Finished);
        var joystick = bot.Find("Joystick/Base").RequireComponent<FadeGroup>();
        bot.OpenTravelFromHud();
        var place = Scenes
            .FindAll<FastTravelUIScreen>()
            .Single()
            .Entries.First(entry => entry.SelectButton.Interactable);

        bot.Press(place.SelectButton);
        bot.WaitUntil(() => !joystick.SceneObject.IsActiveInHierarchy);
        bot.WaitUntil(() => joystick.SceneObject.IsActiveInHierarchy && !UIService.IsStateActive("FastTravel"));
        bot.Step();
        Assert.Equal(0f, joystick.Alpha);
    }
}
