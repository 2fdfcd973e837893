/*
 * Plays the second chapter from the end of the sea's story by following the arrow until the story
 * dunes-fig is done. After each arrow step the test looks for a cutscene from Moments or a twin
 * around the player, and restarts the game once for each such name, kept in quitIn. A change of
 * mission brings a restart too, and a new deadline. Then it quits inside the story's end, waits
 * for the chapter's end screen, closes it and checks what the world, the medallion cards and the
 * bag hold.
 */
using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Unlocking;
using QuendoMobile.UI.MedallionScreen;
using Vornale.UI;

namespace LongPlay;

/// <summary>The second chapter, played by the arrow from the end of the sea's story.</summary>
public sealed class ChapterTwoTests
{
    private const float MissionSeconds = 300f;

    /// <summary>The cutscenes to quit in, when one is playing as the arrow's step ends.</summary>
    private static readonly string?[] Moments = ["plant-sprout", "lift-dome"];

    private static readonly string[] Spots = ["Vale Sprout Spot", "Dunes Sprout Spot", "Highmoor Sprout Spot"];

    private static readonly string[] Domes = ["Vale Dome", "Dunes Dome", "Highmoor Dome"];

    /// <summary>In Portuguese, so that those texts are seen to fit as well.</summary>
    [Fact]
    public void Quitting_inside_each_twin_each_cutscene_and_after_every_mission_ends_with_the_Dunes_fig_awake()
    {
        using var bot = GameBot.Start(new() { StartAt = StoryPoint.Sea, FrameSeconds = BotOptions.CoarseFrameSeconds });
        bot.Press("Settings Button");
        bot.Press("Language/Next");
        bot.Back();
        var quitIn = new HashSet<string>();
        // The limit is per mission: one that begins with 1000 s played must be over before 1300 s.
        var (mission, deadline) = (bot.Mission?.Id, bot.SecondsPlayed + MissionSeconds);
        while (Missions.GetCompletedStoryStateById("dunes-fig") is null)
        {
            bot.Expect(bot.SecondsPlayed < deadline, $"'{mission}' to be done within {MissionSeconds} s");
            bot.FollowArrow();
            // With no cutscene playing, or one outside Moments such as story-end, this is null and
            // the twin's area is used instead.
            var cutScene = Moments.Contains(bot.CutSceneNow) ? bot.CutSceneNow : null;
            var there = cutScene ?? bot.TwinAround(bot.Player.Position)?.Area;
            // Add returns false for a name already in the set, so a cutscene that replays after
            // the restart is not quit in again.
            if (there is not null && quitIn.Add(there))
            {
                var (area, gate) = (bot.Area, cutScene is null ? null : GateOf(bot, cutScene));
                // Opened before the restart, so that a replay that begins during WaitForStories is
                // counted.
                using var log = new CutSceneLog(bot);
                bot.Restart();
                bot.WaitForStories();
                Assert.Equal(area, bot.Area);
                // Only a cutscene has a gate. It either plays again, or its work was kept and the
                // gate is open; if neither holds, the quit has lost the sprout or the dome.
                if (gate is not null)
                    bot.WaitUntil(
                        () => log.HasPlayed(cutScene!) || bot.Find<Unlocker>(gate).IsUnlocked,
                        seconds: 10f,
                        what: $"'{cutScene}' to play again, or '{gate}' to stay open"
                    );
            }
            // The mission that completes dunes-fig is left out, since the steps after the loop
            // quit inside that story's end.
            if (bot.Mission?.Id != mission && Missions.GetCompletedStoryStateById("dunes-fig") is null)
            {
                Assert.DoesNotContain(bot.Labels, label => label.Overflows);
                bot.RestartUnchanged();
                (mission, deadline) = (bot.Mission?.Id, bot.SecondsPlayed + MissionSeconds);
            }
        }
        // A quit inside the story's own end loses neither what it shows nor the chapter's end that waits behind it.
        bot.WaitUntil(() => bot.CutSceneNow is "story-end" or "story-end-and-start", what: "the story's end");
        // Either name may come, so the one seen is kept: the same one has to play after the
        // restart.
        var storyEnd = bot.CutSceneNow!;
        bot.Wait(1f);
        using (var log = new CutSceneLog(bot))
        {
            bot.Restart();
            bot.WaitForStories();
            bot.WaitUntil(() => log.HasPlayed(storyEnd), seconds: 10f, what: "the story's end to be told again");
        }
        for (var end = bot.SecondsPlayed + MissionSeconds; !UIService.IsStateActive("ChapterTwoEnd"); bot.Step())
        {
            bot.Expect(bot.SecondsPlayed < end, "the second chapter's end to be shown");
            bot.SitThroughCutScenes();
        }
        bot.Wait(1f);
        Assert.DoesNotContain(bot.Labels, label => label.Overflows);
        bot.Press("Keep Playing");
        bot.Wait(1f);

        // Superset asks for at least these three names in quitIn; lift-dome may be there as well.
        Assert.Superset(new HashSet<string> { "Twilight Vale", "Twilight Dunes", "plant-sprout" }, quitIn);
        Assert.NotNull(Missions.GetCompletedStoryStateById("dunes-fig"));
        Assert.False(UIService.IsStateActive("ChapterTwoEnd"));
        Assert.True(bot.Find("Dunes Fig/Tree/Awake").IsAlive);
        Assert.True(bot.Find<Unlocker>("LGC_Unlocker_WithSave").IsUnlocked);
        Assert.Equal(
            [true, true, false],
            new[] { "Vale Dome", "Dunes Dome", "Highmoor Dome" }.Select(dome => bot.Find<Unlocker>(dome).IsUnlocked)
        );
        // Inactive cards are included so that they are found with their screen closed, and sorting
        // makes the scene's order irrelevant.
        var planted = Scenes
            .FindAll<MedallionBenevolenceCardUI>(includeInactive: true)
            .Where(card => card.FigSproutPlanted && card.FigSeedCollected)
            .Select(card => card.Name)
            .Order();
        Assert.Equal(["Amber Dunes", "Clover Vale"], planted);
        // An exact count, so a seed lost or given twice over the restarts fails here.
        Assert.Equal(2, bot.AmountOf("fig-seed"));
    }

    // The bed that the seed goes into, or the dome that lifts: the one nearest to him. Named, since a restart makes
    // every object anew.
    private static string GateOf(GameBot bot, string cutScene) =>
        (cutScene == "plant-sprout" ? Spots : Domes).MinBy(gate =>
            Vector2.Distance(bot.Find<Unlocker>(gate).Transform.Position.XZ, bot.Position)
        )!;
}
