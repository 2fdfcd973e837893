/*
 * Checks when the on-screen joystick can be seen, by reading the alpha of its fade group. One test
 * follows it through a fast trip, where the HUD goes and returns. The other feeds raw mouse input
 * and compares a drag begun on a widget with one begun on the world.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.UI.FastTravel;
using Vornale.Engine.Input;
using Vornale.Engine.UI;
using Vornale.Engine.UI.Widgets;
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
        // The joystick must be seen to go first, or the next wait could be met before the trip has
        // hidden anything.
        bot.WaitUntil(() => !joystick.SceneObject.IsActiveInHierarchy);
        bot.WaitUntil(() => joystick.SceneObject.IsActiveInHierarchy && !UIService.IsStateActive("FastTravel"));
        bot.Step();
        // The object is active again by now, so only its alpha can keep it out of sight.
        Assert.Equal(0f, joystick.Alpha);
    }

    /// <summary>A press that begins on the interface is the interface's, however far it is dragged off it.</summary>
    [Theory]
    [InlineData("Settings Button", false)]
    [InlineData("Mission Card/Card", false)]
    [InlineData("the world", true)]
    public void Only_a_drag_that_begins_on_the_world_shows_the_joystick_and_walks(string from, bool walks)
    {
        using var bot = GameBot.Start();
        var joystick = bot.Find("Joystick/Base").RequireComponent<FadeGroup>();
        bot.Wait(1f);
        var start = from == "the world" ? new(900f, 200f) : bot.Find<Widget>(from).FindPressPoint();
        Assert.NotNull(start);
        // Confirms the premise of the case: the point is on the interface just when no walking is
        // expected.
        Assert.Equal(walks, !Canvases.IsOverInterface(start.Value));
        var standing = bot.Position;
        var mostSeen = 0f;
        // Keeps the highest alpha of any frame, since the joystick may have faded again by the
        // time of the check.
        bot.FrameEnded += () => mostSeen = MathF.Max(mostSeen, joystick.Alpha);

        InputFeed.MoveMouse(start.Value);
        InputFeed.Press(Control.MouseLeft);
        bot.Step();
        // Drags 150 pixels towards the middle of the screen, away from where the press began.
        InputFeed.MoveMouse(start.Value + Vector2.Normalize(Screen.Size / 2f - start.Value) * 150f);
        bot.Wait(1f);
        InputFeed.Release(Control.MouseLeft);
        bot.Wait(0.5f);

        // A second of walking covers well over 2 units, and standing still covers none.
        Assert.Equal(walks, Vector2.Distance(standing, bot.Position) > 2f);
        Assert.Equal(walks ? 1f : 0f, mostSeen);
        // A press that started on the settings button and was dragged off it must not count as a
        // click.
        Assert.False(UIService.IsStateActive("Settings"));
    }
}
