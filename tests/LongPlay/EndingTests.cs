using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.UI;

namespace LongPlay;

/// <summary>The stag's circle and the festival, quit after every mission and wherever a quit is awkward.</summary>
public sealed class EndingTests
{
    private static readonly BotOptions Quick = new()
    {
        StartAt = StoryPoint.ChapterTwo,
        FrameSeconds = BotOptions.CoarseFrameSeconds,
    };

    [Fact]
    public void Quitting_mid_trip_in_the_labyrinth_in_the_twilight_moor_and_in_and_after_every_mission_loses_nothing()
    {
        using var bot = GameBot.Start(Quick);
        bot.WaitForStories();
        bot.WaitForMission("stag-hedda");
        var seeds = bot.AmountOf("fig-seed");
        var homes = Scenes.FindAll<Npc>().Where(npc => npc.Name != "Pip").ToDictionary(npc => npc.Name, Place);

        string[] ending = ["stag", "festival"];
        while (bot.Mission is { } mission && ending.Contains(Missions.FindStoryContainingMission(mission)!.Id))
        {
            bot.WaitForMission(mission.Id);
            QuitPartWay(bot, mission.Id);
            if (bot.Mission?.Id == mission.Id)
                bot.FinishMission();
            if (Missions.GetCompletedStoryStateById("festival") is not null)
                bot.WaitUntil(() => AtHome(bot, homes), what: "everyone to go home from the festival");

            bot.RestartUnchanged();
        }

        bot.ExpectGameOver();
        Assert.True(AtHome(bot, homes), "Everyone is at home again.");
        Assert.False(UIService.IsStateActive("GameEnd"));
        Assert.Equal(seeds + 1, bot.AmountOf("fig-seed"));
    }

    /// <summary>
    /// Quits on a trip, inside the maze, inside the twin, in the last dome's lift, the toast, the finale and the fade after
    /// the end, and checks where he and everyone come back, and that the finale is seen once to its end; quits any other
    /// mission part way, as the first chapter's are.
    /// </summary>
    private static void QuitPartWay(GameBot bot, string mission)
    {
        switch (mission)
        {
            case "stag-vale" or "stag-moor":
                var (start, post) = (bot.Position, bot.Post(mission == "stag-vale" ? 1 : 3));
                var end = post.Transform.Position.XZ;
                bot.OpenTravelFromHud();
                bot.SetOff(post);
                bot.Wait(0.3f);
                bot.Restart();
                bot.WaitForStories();
                Assert.True(
                    Vector2.Distance(bot.Position, start) < 1f || Vector2.Distance(bot.Position, end) < 1f,
                    $"He stands at {bot.Position}, at neither end of the trip from {start} to {end}."
                );
                break;
            case "stag-heart":
                var middle = bot.Labyrinth.Transform.Position.XZ;
                bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => Vector2.Distance(bot.Position, middle) < 8f);
                bot.Wait(2.5f);
                bot.RestartUnchanged();
                Assert.InRange(Vector2.Distance(bot.Position, middle), 0f, 9f);
                break;
            case "stag-seed":
                bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.Area == "Twilight Moor");
                bot.Wait(2.5f);
                bot.RestartUnchanged();
                Assert.Equal("Twilight Moor", bot.Area);
                break;
            case "festival-plant":
                // A quit before the glass lifts leaves the sprout up and the dome due: it lifts after the restart.
                bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.CutSceneNow == "lift-dome");
                bot.Wait(0.3f);
                bot.Restart();
                bot.WaitForStories();
                bot.WaitUntil(() => bot.CutSceneNow == "lift-dome", what: "the dome cutscene to play again");
                bot.SitThroughCutScenes();
                Assert.True(bot.Find<Unlocker>("Highmoor Dome").IsUnlocked);
                break;
            case "festival-toast":
                bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.IsInDialogue);
                bot.RestartUnchanged();
                ExpectAtTheFestival(bot);

                // A quit inside the finale plays it again, and then the end; one inside the fade after the end's "Keep
                // playing" brings the end back without the finale: only its closing sends everyone home.
                bot.RepeatUntilInterrupted(bot.FollowArrow, when: () => bot.CutSceneNow == "finale");
                bot.Wait(1f);
                using (var log = new CutSceneLog(bot))
                {
                    bot.Restart();
                    bot.WaitForStories();
                    // After the festival's own end, which waited behind it.
                    bot.WaitUntil(() => log.HasPlayed("finale"), seconds: 30f, what: "the finale to play again");
                }
                bot.WaitUntil(() => UIService.IsStateActive("GameEnd"), seconds: 30f, what: "the end after the finale");
                bot.Wait(1f);
                bot.Press("Keep Playing");
                bot.Wait(0.3f);
                RestartAtTheEnd(bot);
                ExpectAtTheFestival(bot);
                bot.Press("Keep Playing");
                break;
            default:
                bot.GoPartWay();
                if (bot.Mission?.Id == mission)
                    bot.RestartUnchanged();
                break;
        }
    }

    // The finale, seen to its end once, does not come again.
    private static void RestartAtTheEnd(GameBot bot)
    {
        using var log = new CutSceneLog(bot);
        bot.Restart();
        bot.WaitForStories();
        bot.WaitUntil(() => UIService.IsStateActive("GameEnd"), seconds: 30f, what: "the end of the game again");
        Assert.False(log.HasPlayed("finale"));
        bot.Wait(1f);
    }

    private static void ExpectAtTheFestival(GameBot bot)
    {
        var festival = bot.Find("Festival").Transform.Position.XZ;
        Assert.All(Scenes.FindAll<Npc>(), npc => Assert.InRange(Vector2.Distance(Place(npc), festival), 0f, 7f));
    }

    private static Vector2 Place(Npc npc) => npc.Transform.Position.XZ;

    private static bool AtHome(GameBot bot, Dictionary<string, Vector2> homes) =>
        homes.All(home => Vector2.Distance(Place(bot.Find<Npc>(home.Key)), home.Value) < 0.5f);
}
