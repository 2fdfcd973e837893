using Quendo.Dev.Bot;
using Quendo.Dev.Bot.Skills;
using Quendo.Dev.Bot.Watching;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.UI.MissionPanel;
using Vornale.Engine.Animation;

namespace Quendo.Dev.Tour.Routes;

/// <summary>
/// The first chapter from a new game, side stories included, with a picture of each mission as it is set, and its end in
/// each language.
/// </summary>
public sealed class ChapterRoute : Route
{
    /// <summary>The side story that the bot picks in the journal when the card shows each of these missions.</summary>
    private static readonly Dictionary<string, string> Detours = new()
    {
        ["wool-flock"] = "pantry",
        ["moor-lasso"] = "smith",
    };

    /// <summary>Where to stand, on the way to these missions, for what the picture is named after.</summary>
    private static readonly Dictionary<string, (Vector2 Place, string What)> Sights = new()
    {
        ["dunes-harbour"] = (new(46f, -7f), "gate"),
        ["dunes-boat"] = (new(66f, 7f), "wreck"),
        ["moor-dairy"] = (new(104f, 21f), "gate"),
    };

    protected override void Play(GameBot bot)
    {
        using var pictures = new CutScenePictures(bot);
        bot.WaitForStories();
        for (var beat = 1; bot.IsInChapter; beat++)
        {
            bot.KeepToChapter();
            var mission = bot.Mission!;
            bot.WaitForMission(mission.Id);
            if (Detours.TryGetValue(mission.Id, out var side) && Missions.GetActiveStoryStateById(side) is not null)
            {
                bot.FollowStory(side);
                continue;
            }

            bot.WaitUntil(() => IsCardTurnedTo(mission), what: $"the card to turn to '{mission.Id}'");
            bot.Wait(0.7f);
            bot.Picture($"chapter-{beat:00}-{mission.Id}");
            bot.ExpectTextsToFit();
            if (Sights.TryGetValue(mission.Id, out var sight))
            {
                bot.WalkTo(sight.Place);
                bot.Wait(0.6f);
                bot.Picture($"chapter-{beat:00}-{mission.Id}-{sight.What}");
            }
            if (Missions.Service!.CurrentRuntimeMission is MissionFinishTask { Tasks: [var task, ..] })
            {
                bot.WalkTo(task, within: 3f);
                bot.Wait(0.8f);
                bot.Picture($"chapter-{beat:00}-{mission.Id}-task");
            }
            // The chapter ends once, and its end screen with it.
            if (mission.Id == StorySaves.LastMission)
                bot.PlayInEachLanguage(() =>
                {
                    bot.WaitForMission(mission.Id);
                    bot.FinishMission();
                });
            else
                bot.FinishMission();
        }

        bot.ExpectChapterOver();
        bot.PlayPastTheEnd();
    }

    /// <summary>
    /// The card's face holds the mission, and the "Well done!" on its back for the one before has turned away: a flip
    /// that a cutscene hid goes on as the HUD comes back.
    /// </summary>
    private static bool IsCardTurnedTo(MissionData mission) =>
        Scenes.FindFirst<MissionCardFace>() is { } face
        && face.DisplayedMission == mission
        && face.RequireComponent<Animator>().CurrentState() == "Rest";
}
