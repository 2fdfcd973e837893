/*
 * Plays from the first launch to the end of the chapter and restarts the game once inside each
 * kind of cutscene, the intro and the rating screen included. The set quitIn holds the kinds
 * already done and decides when play is interrupted, so a kind must be added before its restart.
 * After each restart in the main loop, ExpectNothingLost checks for a replay or for the revealed
 * items, and ExpectFree waits until the player has control again. The rating screen has its own
 * path, QuitInRating, as it is known by its UI state and not by a cutscene's name.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Player;
using Vornale.MessageSystem;
using Vornale.UI;

namespace LongPlay;

public sealed class CutSceneRestartTests
{
    private const float BootSeconds = 120f;
    private const string Intro = "intro";
    /// <summary>
    /// The kind that KindOf gives to a name ending in "-banner": "vale-banner" and "dunes-banner"
    /// would both count as this one.
    /// </summary>
    private const string Banner = "banner";
    private const string Rating = "rating";
    private const string RatingState = "RatingUs";
    private const float RatingSeconds = 30f;

    private static readonly BotOptions Quick = new() { FrameSeconds = BotOptions.CoarseFrameSeconds };

    [Fact]
    public void Quitting_inside_each_cutscene_plays_it_again_or_keeps_what_it_gave_and_always_gives_control_back()
    {
        using var bot = new GameBot(Quick);
        bot.Launch();
        bot.WaitUntil(() => bot.IsAskedToTap, BootSeconds, "the intro to ask for a tap");
        // Quits while the intro waits for its tap. It must not play again: the last assertion
        // allows it once in the whole list.
        bot.Restart();
        Assert.Equal(Intro, bot.CutScenesWatched[0]);

        // The intro is entered by hand, since it was quit in before the loop that fills this set.
        var quitIn = new HashSet<string> { Intro };
        bot.WaitForStories();
        while (bot.IsInChapter)
        {
            bot.RepeatUntilInterrupted(
                () =>
                {
                    bot.KeepToChapter();
                    // Without a mission there is no arrow to follow, so a single step lets the
                    // game go on to the next one.
                    if (bot.Mission is null)
                        bot.Step();
                    else
                        bot.FollowArrow();
                },
                when: () =>
                    !bot.IsInChapter
                    || IsRatingAsked(quitIn)
                    || (bot.CutSceneNow is { } name && !quitIn.Contains(KindOf(name)))
            );
            if (IsRatingAsked(quitIn))
                QuitInRating(bot, quitIn);
            // Play may also have stopped for the chapter's end or the rating, with no cutscene
            // left to quit in; the loop's condition then decides.
            if (bot.CutSceneNow is not { } cutScene)
                continue;

            quitIn.Add(KindOf(cutScene));
            bot.Wait(1f);
            // Copied before the restart, which empties the reveal's list. Only a celebration uses
            // it afterwards.
            var revealed = PlayerFinder.CelebrationItemsList!.ItemsToShow.Select(item => item.Id).ToList();
            using (var log = new CutSceneLog(bot))
            {
                bot.Restart();
                ExpectNothingLost(bot, log, cutScene, revealed);
            }
            ExpectFree(bot);
        }

        // The chapter's end asks for a rating as it is closed, which may come only after its last story.
        if (!quitIn.Contains(Rating))
        {
            // The 30 s count from here, once the chapter is over, and not from the start of the
            // test.
            var deadline = bot.SecondsPlayed + RatingSeconds;
            bot.RepeatUntilInterrupted(
                () =>
                {
                    bot.Expect(bot.SecondsPlayed < deadline, "the rating screen to open once the chapter is over");
                    if (bot.IsInDialogue)
                        bot.Listen();
                    else
                        bot.CloseChapterEnd();
                    bot.Step();
                },
                when: () => IsRatingAsked(quitIn)
            );
            QuitInRating(bot, quitIn);
        }
        // Watches for 5 s more, to show that a rating request cut off by a quit is not made again.
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive(RatingState), seconds: 5f));

        // Every kind of cutscene came and was quit in, and the intro, once watched, never came again.
        Assert.Equal(
            new HashSet<string>
            {
                Intro,
                "story-start",
                "story-end-and-start",
                "story-end",
                "celebration",
                Banner,
                Rating,
            },
            quitIn
        );
        Assert.Single(bot.CutScenesWatched, name => name == Intro);
    }

    // The reveal's list is not kept over a restart, so what it was showing must be in the bag; every other cutscene
    // that was cut off plays again from its start.
    private static void ExpectNothingLost(GameBot bot, CutSceneLog log, string cutScene, List<string> revealed)
    {
        bot.WaitForStories();
        if (KindOf(cutScene) == "celebration")
        {
            // Needed first, because Assert.All passes on an empty list.
            Assert.NotEmpty(revealed);
            Assert.All(revealed, item => Assert.True(bot.AmountOf(item) > 0, $"The bag has no {item} after the quit."));
            return;
        }
        bot.WaitUntil(() => log.HasPlayed(cutScene), seconds: 10f, what: $"'{cutScene}' to play again");
        // Lets the replay run out, or ExpectFree would start with the player still held by it.
        bot.SitThroughCutScenes();
    }

    /// <summary>
    /// False once the rating has been quit in, so that the main loop does not stop for it twice.
    /// </summary>
    private static bool IsRatingAsked(HashSet<string> quitIn) =>
        !quitIn.Contains(Rating) && UIService.IsStateActive(RatingState);

    // With the rating screen open: the request is never made again, and the player is given back.
    private static void QuitInRating(GameBot bot, HashSet<string> quitIn)
    {
        quitIn.Add(Rating);
        bot.Restart();
        ExpectFree(bot);
    }

    // Every place's banner is one kind of cutscene.
    private static string KindOf(string cutScene) =>
        cutScene.EndsWith("-banner", StringComparison.Ordinal) ? Banner : cutScene;

    /// <summary>
    /// The four signs must hold at the same moment. While BlockMovement is null the comparison with
    /// false fails, so the wait goes on until the player exists and is unlocked.
    /// </summary>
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
