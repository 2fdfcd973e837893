/*
 * Drives the game through a bot to check that cutscenes and the rating request come as often as
 * they should. Each test plays to a point in the story, restarts, and then watches three seconds
 * for a scene that must not return. Movement must be unlocked once the scenes are over.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Core.Cameras;
using QuendoMobile.Core.Platform;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;

namespace Playthrough;

public sealed class CutSceneTests
{
    private const float BootSeconds = 120f;

    [Fact]
    public void The_intro_plays_again_if_the_game_closed_inside_it_and_never_once_it_was_watched()
    {
        using var bot = new GameBot();
        bot.Launch();
        bot.WaitUntil(() => bot.IsAskedToTap, BootSeconds, "the intro to ask for a tap");
        bot.Quit();
        bot.Launch();
        // The first run quit at the tap prompt, so the second launch must reach that prompt again.
        bot.WaitUntil(() => bot.IsAskedToTap, BootSeconds, "the intro to begin again");

        bot.WaitForControl();
        Assert.False(PlayerFinder.BlockMovement!.MovementLockState.IsLocked);
        bot.WaitForStories();
        bot.WaitForMission(bot.Mission!.Id);
        bot.Restart();
        Assert.False(bot.TryWaitUntil(() => bot.IsInCutScene, seconds: 3f));
        var start = bot.Position;
        bot.Push(Vector2.UnitX, 1f);
        // A second of pushing must move the player by at least 0.5, which shows that input gets
        // through.
        Assert.InRange(Vector2.Distance(bot.Position, start), 0.5f, 10f);
    }

    [Fact]
    public void Once_the_chapter_is_over_the_game_asks_for_a_rating_once_and_gives_the_player_back()
    {
        using var bot = GameBot.StartAt(StoryPoint.Cows);
        var (asked, framed) = (0, 0);
        Messages.Subscribe<OnRequestInAppReviewMessage>(() => asked++);
        // Camera targets with another name, or a message without a target, add 0 to the count.
        Messages.Subscribe<CameraTargetAddedMessage>(message => framed += message.Target?.Name == "Bubble" ? 1 : 0);
        bot.PlayChapter();
        // The request comes a moment after the chapter's end is closed, whatever else there is to do.
        bot.TryWaitUntil(() => bot.IsInCutScene, seconds: 3f);
        bot.SitThroughCutScenes();

        Assert.Equal((1, 2), (asked, framed));
        Assert.False(PlayerFinder.BlockMovement!.MovementLockState.IsLocked);
        Assert.True(bot.CanPress("Journal Button"));
        bot.Restart();
        Assert.False(bot.TryWaitUntil(() => bot.IsInCutScene, seconds: 3f));
    }
}
