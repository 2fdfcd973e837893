/*
 * Drives the story through a bot in ways that strain its saving and its order: restarts, crashes,
 * quits during the ending, work done early and random input. Each test starts a game of its own,
 * brings it to a chosen point with a StoryPoint, PlayUntil or single actions, disturbs it there
 * and checks what follows. The tests of the ending play until home-odile and follow the arrow
 * until that mission or its story gives way to the closing scenes. Later missions appear only in
 * the second test of random input.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Common;
using Vornale.MessageSystem;
using Vornale.UI;

namespace LongPlay;

/// <summary>The first chapter, played in the ways that its route does not.</summary>
public sealed class ChapterTests
{
    /// <summary>
    /// Play time, measured on SecondsPlayed from the closing of the chapter's end, within which the
    /// rating screen must open.
    /// </summary>
    private const float RatingSeconds = 30f;

    /// <summary>
    /// Tests that need another start or seed copy this with a with expression, which leaves the
    /// shared value as it is.
    /// </summary>
    private static readonly BotOptions Quick = new() { FrameSeconds = BotOptions.CoarseFrameSeconds };

    /// <summary>In Portuguese, so that those texts are seen to fit as well.</summary>
    [Fact]
    public void Restarting_in_and_after_every_mission_loses_nothing_and_pays_nothing_twice()
    {
        using var bot = GameBot.Start(Quick);
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        bot.WaitForStories();
        while (bot.IsInChapter)
        {
            bot.KeepToChapter();
            // Kept so that the check after GoPartWay can tell whether the same mission is still
            // running.
            var id = bot.Mission!.Id;
            bot.WaitForMission(id);
            Assert.DoesNotContain(bot.Labels, label => label.Overflows);
            bot.GoPartWay();
            // Going part way may already complete a mission. Then there is no middle left to
            // restart in, and only the restart after it remains.
            if (bot.Mission?.Id == id)
            {
                bot.RestartUnchanged();
                bot.FinishMission();
            }
            bot.RestartUnchanged();
        }
        bot.ExpectChapterOver();
    }

    [Fact]
    public void A_crash_after_every_mission_only_sets_the_player_back_to_the_last_save()
    {
        using var bot = GameBot.Start(Quick);
        bot.WaitForStories();
        var crashedAfter = new HashSet<string>();
        while (bot.IsInChapter)
        {
            bot.KeepToChapter();
            var id = bot.Mission!.Id;
            bot.FinishMission();
            // A crash can bring back the mission just finished. Crashing after it each time could
            // repeat it for ever, so the second time Add returns false and the loop plays on
            // without a crash.
            if (!crashedAfter.Add(id))
                continue;

            bot.Crash();
            bot.WaitForStories();
        }
        bot.ExpectChapterOver();
    }

    /// <summary>
    /// Gathers and crafts ahead of the missions and spends material in between, then leaves
    /// PlayChapter to reach the usual end from that unusual stock.
    /// </summary>
    [Fact]
    public void Doing_things_early_and_spending_what_is_needed_leads_to_the_same_end()
    {
        using var bot = GameBot.Start(Quick);
        bot.Gather("stick", 5);
        bot.PlayUntil("morning-axe");
        Squander(bot, "berry", "jam");
        bot.PlayUntil("morning-oak");
        bot.Gather("wood", 3);
        bot.Craft("stone-pickaxe");
        bot.Gather("stone", 7);
        Squander(bot, "wood", "plank");

        bot.PlayUntil("feathers-hens");
        bot.Farm(AnimalType.Chicken, 2);
        bot.Gather("berry", 2);
        bot.Craft("dog-treat");

        bot.PlayUntil("wool-flock");
        bot.Farm(AnimalType.Sheep, 2);
        bot.Gather("stick", 2);
        bot.Craft("lantern");
        bot.WalkTo(47, -7);
        bot.Gather("copper", 6);
        bot.Gather("reed", 6);
        bot.Craft("rope", times: 2);
        bot.Gather("clay", 2);
        bot.Craft("brick");

        // The only wool so far went into the lantern, and the sheep are an island away.
        bot.PlayUntil("dunes-axe");
        bot.Craft("copper-pickaxe");
        Squander(bot, "wood", "plank");
        bot.PlayUntil("moor-cows");
        bot.Farm(AnimalType.Cow, 2);
        bot.Craft("cheese");

        bot.PlayChapter();
        bot.ExpectChapterOver();
    }

    [Fact]
    public void A_new_game_bars_the_way_and_the_arrow_does_not_point_through_the_fog()
    {
        using var bot = GameBot.Start(Quick);
        bot.WaitForStories();
        string[] gates = ["Chickens", "Flock", "Cows", "Dog Spot", "Horse Gate", "Highmoor Bridge", "Vale Fig"];
        Assert.DoesNotContain(gates, name => bot.Find<Unlocker>(name).IsUnlocked);
        // The negated "or" demands that neither button can be pressed.
        Assert.False(bot.CanPress("Backpack Button") || bot.CanPress("Journal Button"));

        bot.WalkTo(47, -7);
        bot.Push(Vector2.UnitX, 5f);

        // Five seconds of pushing along positive x may move the player from 47 to 52 at most, so
        // something must stop him there.
        Assert.InRange(bot.Position.X, 47f, 52f);
        // The player stands at 47 or beyond, so a target short of 44 lies behind him and not ahead
        // in the fog.
        Assert.True(Missions.Service!.CurrentMissionTarget!.Transform.Position.X < 44f);
    }

    [Fact]
    public void The_ending_waits_for_a_player_who_is_in_the_settings()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Cows });
        bot.PlayUntil("home-odile");
        // Stops as soon as home-odile is no longer the current mission, which is just before the
        // ending's screens, so the settings can be opened ahead of them.
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.Mission?.Id != "home-odile");

        bot.Press("Settings Button");
        bot.Wait(10f);
        bot.Back();

        // This press is the check: the button belongs to the chapter's end, which has to open once
        // the settings are closed.
        bot.Press("Keep Playing");
    }

    [Fact]
    public void The_chapter_s_end_closed_by_going_back_still_asks_for_a_rating_once_and_going_back_from_that_frees_him()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Cows });
        bot.PlayUntil("home-odile");
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.Mission?.Id != "home-odile");
        bot.WaitUntil(() => UIService.IsStateActive("ChapterEnd"), seconds: 30f, what: "the chapter's end");
        bot.Wait(1f);

        bot.Back();
        // Taken after going back, so only the time since the screen was closed counts: closed at
        // second 400, the rating is due before 430.
        var deadline = bot.SecondsPlayed + RatingSeconds;
        // Waiting alone would not do, since a dialogue can come before the rating screen and has
        // to be listened to. Otherwise each turn advances the game by a step, which also moves the
        // clock towards the deadline.
        bot.RepeatUntilInterrupted(
            () =>
            {
                bot.Expect(bot.SecondsPlayed < deadline, "the rating screen to open once the chapter's end is closed");
                if (bot.IsInDialogue)
                    bot.Listen();
                else
                    bot.Step();
            },
            when: () => UIService.IsStateActive("RatingUs")
        );
        bot.Wait(1f);
        bot.Back();

        // Comparing with false makes a missing player count as not ready, because null is not
        // equal to false. The wait therefore ends only with a player present and his movement
        // unlocked.
        bot.WaitUntil(
            () =>
                !Messages.IsChannelExecuting()
                && PlayerFinder.BlockMovement?.MovementLockState.IsLocked == false
                && bot.CanPress("Settings Button"),
            what: "the player to have control, the HUD and a free queue"
        );
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("RatingUs"), seconds: 5f));
    }

    [Fact]
    public void A_quit_between_the_chapter_s_end_and_the_rating_screen_asks_for_the_rating_again_and_then_never_more()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Cows });
        var shown = 0;
        var wasShown = false;
        // Subscribed before any play, so that an opening during a restart is counted too.
        bot.FrameEnded += () =>
        {
            var isShown = UIService.IsStateActive("RatingUs");
            // Counts openings, not frames: one is added only when the screen is up now and was not
            // at the end of the previous frame. Up, up, down, up gives 2.
            shown += isShown && !wasShown ? 1 : 0;
            wasShown = isShown;
        };
        bot.PlayUntil("home-odile");
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.Mission?.Id != "home-odile");
        bot.WaitUntil(() => UIService.IsStateActive("ChapterEnd"), seconds: 30f, what: "the chapter's end");
        bot.Wait(1f);
        bot.Press("Keep Playing");

        // Quits as the question is being asked.
        bot.WaitUntil(() => bot.IsInDialogue, what: "the question");
        // The rating has not been shown yet, so the count can only reach 1 if the next run asks
        // again.
        bot.Restart();
        Assert.Equal(1, shown);
        bot.Restart();
        // Leaves five seconds for a late opening before the count is compared once more.
        Assert.False(bot.TryWaitUntil(() => UIService.IsStateActive("RatingUs"), seconds: 5f));
        Assert.Equal(1, shown);
    }

    [Fact]
    public void A_quit_inside_the_last_story_s_end_keeps_the_chapter_s_end_that_waits_behind_it_until_it_is_closed()
    {
        using var bot = GameBot.Start(Quick with { StartAt = StoryPoint.Cows });
        bot.PlayUntil("home-odile");
        // Watches the cutscene and not the mission, so that the restart falls inside the story's
        // end and before the chapter's end has opened.
        bot.RepeatUntilInterrupted(
            bot.FollowArrow,
            when: () => bot.CutSceneNow is "story-end" or "story-end-and-start"
        );
        bot.Wait(1f);
        bot.Restart();
        bot.WaitForStories();

        bot.WaitUntil(() => UIService.IsStateActive("ChapterEnd"), seconds: 30f, what: "the chapter's end");
        bot.Wait(1f);
        bot.Press("Keep Playing");
        bot.Wait(1f);
        // The screen has now been closed by the player, so this restart must not bring it back.
        bot.Restart();
        bot.WaitForStories();
        bot.Wait(5f);
        Assert.False(UIService.IsStateActive("ChapterEnd"));
        // The screen could still be waiting its turn without being open, so the opener is asked as
        // well.
        Assert.False(bot.Find<UIStateOpener>("Chapter End").IsDue);
    }

    [Theory]
    [InlineData(StoryPoint.Backpack, 1)]
    [InlineData(StoryPoint.Sheep, 2)]
    [InlineData(StoryPoint.Cows, 3)]
    public void Ten_minutes_of_random_input_leave_the_player_able_to_go_on(StoryPoint point, int seed)
    {
        // The seed goes to the game's options as well as to Fumble, so each case is described by
        // its two arguments.
        using var bot = GameBot.Start(Quick with { StartAt = point, Seed = seed });

        bot.Fumble(seed, seconds: 600f);

        // Reaching a fixed spot shows that the player can still move about; finishing the mission
        // shows that the story still goes on.
        bot.WalkTo(0, -13);
        bot.FinishMission();
    }

    /// <summary>Aboard with a sardine caught, inside the Dunes' twin before its seed, and in the labyrinth's corridors.</summary>
    [Theory]
    [InlineData(StoryPoint.Finished, "sea-sardines", 4)]
    [InlineData(StoryPoint.Sea, "dunes-fig-dunes-seed", 5)]
    [InlineData(StoryPoint.ChapterTwo, "stag-heart", 6)]
    public void Ten_minutes_of_random_input_midway_through_a_later_mission_leave_the_player_able_to_go_on(
        StoryPoint point,
        string mission,
        int seed
    )
    {
        using var bot = GameBot.Start(Quick with { StartAt = point, Seed = seed });
        bot.PlayUntil(mission);
        // PlayUntil only brings the mission up, so the arrow is followed until the mission is
        // truly under way.
        bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => IsMidway(bot, mission));

        bot.Fumble(seed, seconds: 600f);

        bot.FinishMission();
    }

    /// <summary>
    /// Reads the state of the game: sea-sardines, for example, needs the player afloat and progress
    /// above 0. A mission without an arm throws, so a new case of the test above needs one here.
    /// </summary>
    private static bool IsMidway(GameBot bot, string mission) =>
        mission switch
        {
            "sea-sardines" => bot.IsAfloat && Missions.Service!.CurrentRuntimeMission!.CurrentProgress > 0,
            "dunes-fig-dunes-seed" => bot.Area == "Twilight Dunes",
            "stag-heart" => bot.IsInTheLabyrinth,
            _ => throw new ArgumentException($"No midway is known for '{mission}'.", nameof(mission)),
        };

    /// <summary>Crafts until the player is out of an ingredient, or nearly.</summary>
    private static void Squander(GameBot bot, string ingredient, string product)
    {
        // Gathers first so that there is something to spend. The loop ends only because crafting
        // uses the ingredient up, and it leaves three at most: if a product took 3, a stock of 7
        // would go to 4 and then to 1.
        bot.Gather(ingredient, 4);
        while (bot.AmountOf(ingredient) >= 4)
            bot.Craft(product);
    }
}
