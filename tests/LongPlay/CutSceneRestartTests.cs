using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;

namespace LongPlay;

public sealed class CutSceneRestartTests
{
    private const float BootSeconds = 120f;
    private const string Intro = "intro";
    private const string Banner = "banner";

    private static readonly BotOptions Quick = new() { FrameSeconds = BotOptions.CoarseFrameSeconds };

    [Fact]
    public void Quitting_inside_each_cutscene_replays_only_the_unwatched_intro_and_always_gives_control_back()
    {
        using var bot = new GameBot(Quick);
        bot.Launch();
        bot.WaitUntil(() => bot.IsAskedToTap, BootSeconds, "the intro to ask for a tap");
        bot.Restart();
        Assert.Equal(Intro, bot.CutScenesWatched[0]);

        var quitIn = new HashSet<string> { Intro };
        bot.WaitForStories();
        while (bot.IsInChapter)
        {
            bot.RepeatUntilInterrupted(
                () =>
                {
                    bot.KeepToChapter();
                    if (bot.Mission is null)
                        bot.Step();
                    else
                        bot.FollowArrow();
                },
                when: () => !bot.IsInChapter || (bot.CutSceneNow is { } name && !quitIn.Contains(KindOf(name)))
            );
            if (bot.CutSceneNow is not { } cutScene)
                continue;

            quitIn.Add(KindOf(cutScene));
            bot.Wait(1f);
            bot.Restart();
            ExpectFree(bot);
        }

        // Every kind of cutscene came, and the intro, once watched, never again.
        Assert.Equal(
            new HashSet<string> { Intro, "story-start", "story-end-and-start", "story-end", "celebration", Banner },
            quitIn
        );
        Assert.Single(bot.CutScenesWatched, name => name == Intro);
    }

    // Every place's banner is one kind of cutscene.
    private static string KindOf(string cutScene) =>
        cutScene.EndsWith("-banner", StringComparison.Ordinal) ? Banner : cutScene;

    private static void ExpectFree(GameBot bot)
    {
        bot.WaitForStories();
        bot.WaitUntil(
            () =>
                !bot.IsInCutScene
                && !Messages.IsChannelExecuting()
                && PlayerFinder.BlockMovement?.MovementLockState.IsLocked == false
                && bot.CanPress("Settings Button"),
            what: "the player to have control, the HUD and a free queue"
        );
    }
}
