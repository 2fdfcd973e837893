/*
 * Tries the debug panel's options on games started with the developer tools on. Each test notes
 * the state it cares about, presses options or fills in search fields through Option and Field,
 * and lets the bot run the game until the effect can be seen. The skipping tests also close the
 * end screens that hold the queue, then check that the player is back where he stood. The last
 * test runs a table of small cases on one game, so each case meets what the earlier ones left
 * behind.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using QuendoMobile.Cheats;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.Common;
using QuendoMobile.UI.Hud;
using Vornale.DebugOptions;
using Vornale.UI;

namespace LongPlay;

/// <summary>The debug panel's cheats, used as a tester would on a fresh game.</summary>
public sealed class CheatTests
{
    [Fact]
    public void Skipping_up_to_the_chapter_s_last_story_from_a_fresh_save_finishes_them_all_and_puts_the_player_back()
    {
        using var bot = GameBot.Start(new() { FrameSeconds = BotOptions.CoarseFrameSeconds, DeveloperTools = true });
        bot.WaitForStories();
        var start = bot.Position;
        var stories = Missions.Service!.StoryCollection;
        // The + 1 takes in the named story itself: found at index 5, it gives the first six. A
        // missing alias gives -1, so an empty list, and chapter[^1] below then throws.
        var chapter = stories.Take(stories.ToList().FindIndex(story => story.Alias == "The Old Fig") + 1).ToList();

        // Two letters offer no story, although "ol" is part of "The Old Fig".
        Field("Search for a story mission").Enter("ol");
        Assert.DoesNotContain(
            DebugPanel.Options,
            option => option.Name.StartsWith("Skip The", StringComparison.Ordinal)
        );
        // Entered in capitals, to show that the search ignores case.
        Field("Search for a story mission").Enter(chapter[^1].Alias.ToUpperInvariant());
        Option($"Skip {chapter[^1].Alias}").Invoke();

        bot.WaitUntil(
            () => chapter.All(story => Missions.GetCompletedStoryStateById(story.Id) is not null),
            seconds: 600
        );

        // The chapter's end holds the queue, as a dialogue would, until the tester closes it.
        bot.WaitUntil(() => UIService.IsStateActive("ChapterEnd"));
        bot.Wait(1f);
        bot.Press("Keep Playing");
        // Once it is closed, the game asks for a rating.
        bot.WaitUntil(() => bot.IsInCutScene, what: "the rating request");
        bot.SitThroughCutScenes();
        // The skipping is over only when time runs at its normal pace and the notice is gone; his
        // place is compared after that.
        bot.WaitUntil(() => Time.Scale == 1f && !bot.Sees("Skipping stories..."));
        Assert.True(Vector2.Distance(start, bot.Position) < 1f, $"He stands at {bot.Position}, not {start}");
        Assert.False(bot.Find<Unlocker>("Vale Dome").IsUnlocked, "The Vale's dome waits for the next chapter.");
    }

    /// <summary>With the cutscenes off, their work on the world is done all the same.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Skipping_to_the_end_of_the_whole_game_from_a_fresh_save_finishes_every_story_lifts_every_dome_and_puts_the_player_back(
        bool withCutScenes
    )
    {
        using var bot = GameBot.Start(new() { FrameSeconds = BotOptions.CoarseFrameSeconds, DeveloperTools = true });
        bot.WaitForStories();
        var start = bot.Position;
        var stories = Missions.Service!.StoryCollection;
        if (!withCutScenes)
            Option("Disable All Cutscenes").Invoke();

        // Skipping the last story has to finish those before it too, which the count in the loop
        // below checks.
        Field("Search for a story mission").Enter(stories[^1].Alias.ToUpperInvariant());
        Option($"Skip {stories[^1].Alias}").Invoke();

        // Each end screen holds the queue until the tester closes it, as the chapter's does.
        for (var deadline = bot.SecondsPlayed + 900f; Missions.Service.CompletedStories.Count < stories.Count; )
        {
            bot.Expect(bot.SecondsPlayed < deadline, "every story to be skipped within 900 s");
            // FirstOrDefault gives null when neither screen is open, and then any cutscene is sat
            // through instead. GameEnd is not in this list, as it is awaited after the loop.
            if (new[] { "ChapterEnd", "ChapterTwoEnd" }.FirstOrDefault(UIService.IsStateActive) is { } end)
                CloseEnd(bot, end);
            else
                bot.SitThroughCutScenes();
            // Moves the clock on in each pass, so that the deadline is reached even when there is
            // nothing to close or to sit through.
            bot.Step();
        }

        bot.WaitUntil(() => UIService.IsStateActive("GameEnd"), seconds: 60f, what: "the end of the game");
        CloseEnd(bot, "GameEnd");
        bot.SitThroughCutScenes();
        bot.WaitUntil(() => Time.Scale == 1f && !bot.Sees("Skipping stories..."));
        Assert.True(Vector2.Distance(start, bot.Position) < 1f, $"He stands at {bot.Position}, not {start}");
        ExpectEveryFigAwakeUnderAnOpenSky(bot);

        // The same checks follow a restart, to show that the skipped stories' work on the world
        // was saved and not only shown.
        bot.Restart();
        bot.WaitForStories();
        ExpectEveryFigAwakeUnderAnOpenSky(bot);
        // The end was closed before the restart, so it must not be waiting to open again.
        Assert.False(bot.Find<UIStateOpener>("Game End").IsDue);
    }

    [Fact]
    public void With_the_cutscenes_off_a_story_ends_and_the_next_begins_without_one()
    {
        using var bot = GameBot.Start(new() { FrameSeconds = BotOptions.CoarseFrameSeconds, DeveloperTools = true });
        // Counted before the option is pressed and compared later, so that cutscenes watched while
        // the game started do not matter.
        var watched = bot.CutScenesWatched.Count;
        Option("Disable All Cutscenes").Invoke();
        bot.PlayUntil("feathers-hens");

        Assert.Equal("feathers", Missions.Service!.FollowedStoryId);
        Assert.Equal(watched, bot.CutScenesWatched.Count);
        Assert.False(bot.IsInCutScene);
    }

    [Fact]
    public void The_inventory_cheat_adds_what_its_buttons_and_its_search_name()
    {
        using var bot = GameBot.Start(new() { DeveloperTools = true });
        bot.WaitForStories();
        var wood = bot.AmountOf("wood");

        Option("Add Wood").Invoke();
        // Gives the inventory its own value again. The assertion below demands that this leaves
        // one "Add Wood" and not a second copy of the button.
        bot.Find<PlayerInventoryCheat>("Player Cheats").Inventory = bot.Find<PlayerInventoryCheat>(
            "Player Cheats"
        ).Inventory;
        Assert.Single(DebugPanel.Options, option => option.Name == "Add Wood");
        Option("Add Wood").Invoke();
        // Two presses at ten each make 20.
        Assert.Equal(wood + 20, bot.AmountOf("wood"));

        // Part of the word is enough for the search to offer "Add Cheese".
        Field("Resource").Enter("chees");
        Option("Add Cheese").Invoke();
        Assert.Equal(10, bot.AmountOf("cheese"));
    }

    [Fact]
    public void No_clip_flies_over_the_world_and_lands_at_the_height_it_took_off_from()
    {
        using var bot = GameBot.Start(new() { DeveloperTools = true });
        bot.WaitForStories();
        var (start, height) = (bot.Position, bot.Player.Position.Y);

        // Pressed before any flight has begun: it must do no harm and must not upset the landing
        // height checked at the end.
        Option("Deactivate noclip").Invoke();
        Option("Active noclip").Invoke();
        Option("Move Up").Invoke();
        Option("Move Up").Invoke();
        Assert.True(bot.Player.Position.Y > height);
        // Pressed again in mid-air, after two moves up. The landing height must still be that of
        // the first take-off, not the present one.
        Option("Active noclip").Invoke();
        // One second of push has to carry him more than 3 units along X, which the last assertion
        // checks.
        bot.Push(Vector2.UnitX, 1f);
        Option("Deactivate noclip").Invoke();

        Assert.Equal(height, bot.Player.Position.Y, 0.01f);
        Assert.True(bot.Position.X > start.X + 3f, $"He is at {bot.Position}, from {start}");
    }

    [Fact]
    public void Each_plain_option_does_what_it_says_on_a_fresh_game()
    {
        using var bot = GameBot.Start(new() { DeveloperTools = true });
        bot.WaitForStories();
        var hud = UIService.ProjectUIReferencesTransform!.GetComponent<UIServiceReferences>()!;

        // Each case looks at the game before its option is pressed, and says how to tell that the option did its work.
        (string Option, Func<Func<bool>> Before)[] cases =
        [
            (
                "Skip Current Mission",
                () =>
                {
                    var mission = bot.Mission!.Id;
                    return () => bot.Mission?.Id != mission;
                }
            ),
            (
                "Print Action Queue",
                () =>
                    () =>
                        bot.Logged.Any(entry =>
                            entry.Text.StartsWith("[ActionQueue] ====", StringComparison.Ordinal)
                            && entry.Text.Contains("Executing: none", StringComparison.Ordinal)
                            && entry.Text.Contains("Queued (0):", StringComparison.Ordinal)
                        )
            ),
            (
                "Unlock HUD Buttons",
                () =>
                {
                    // Makes sure that a button is still locked, or the check below would hold
                    // before the option was pressed.
                    Assert.Contains(hud.ButtonsThatUnlock, button => !button.IsUnlocked);
                    return () => hud.ButtonsThatUnlock.All(button => button.IsUnlocked);
                }
            ),
            (
                "Respawn Strait Sardines",
                () =>
                {
                    // Only a school that comes anew grows in from nothing.
                    var school = bot.Find("Strait Sardines");
                    return () => school.LocalScale.X < 0.5f;
                }
            ),
            ("AddTime", () => () => Time.Scale == 2f),
        ];
        foreach (var (option, before) in cases)
        {
            // Called just before the press and not when the table is built, so that it reads the
            // state the earlier cases left, such as the mission after a skip.
            var isDone = before();
            // Without this, a check that was true from the start would pass for an option that
            // does nothing.
            Assert.False(isDone(), $"'{option}' found its work done before it was pressed");
            Option(option).Invoke();
            // Skipping a mission of speech plays its dialogue, which the tester listens to.
            bot.Step();
            if (bot.IsInDialogue)
                bot.Listen();
            bot.WaitUntil(isDone, seconds: 5f, what: $"'{option}' to do its work");
        }
    }

    private static void ExpectEveryFigAwakeUnderAnOpenSky(GameBot bot)
    {
        // The island's name is the first part of three object names: "Vale" gives "Vale Sprout
        // Spot", "Vale Dome" and "Vale Fig/Tree/Awake".
        foreach (var island in new[] { "Vale", "Dunes", "Highmoor" })
        {
            Assert.True(bot.Find<Unlocker>($"{island} Sprout Spot").IsUnlocked, $"{island}'s seed is planted.");
            Assert.True(bot.Find<Unlocker>($"{island} Dome").IsUnlocked, $"{island}'s dome is lifted.");
            Assert.True(bot.Find($"{island} Fig/Tree/Awake").IsAlive, $"{island}'s fig is awake.");
        }
    }

    /// <summary>Waits for the card to come to rest, as a tester would, and closes it.</summary>
    private static void CloseEnd(GameBot bot, string state)
    {
        bot.Wait(1f);
        bot.Press("Keep Playing");
        // Waits until the screen has gone, so that a caller's loop does not find it still open and
        // press its button a second time.
        bot.WaitUntil(() => !UIService.IsStateActive(state), what: $"the {state} screen to close");
    }

    /// <summary>
    /// Looked up anew at each call, as a search changes which options the panel has. Single throws
    /// when the name is missing or there twice, so a doubled option fails the test.
    /// </summary>
    private static PropertyOption Field(string name) =>
        DebugPanel.Options.OfType<PropertyOption>().Single(option => option.Name == name);

    /// <summary>
    /// The same lookup for options that are pressed: OfType leaves out a search field, even one of
    /// the same name.
    /// </summary>
    private static ActionOption Option(string name) =>
        DebugPanel.Options.OfType<ActionOption>().Single(option => option.Name == name);
}
