using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.MissionSystem.Guidance;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using QuendoMobile.Gameplay.MissionSystem.Tasks;
using QuendoMobile.Gameplay.Puddle;
using QuendoMobile.UI.Common;
using QuendoMobile.UI.Interactions.NpcInteractions;
using Vornale.Engine.Input;
using Vornale.Engine.Localization;
using Vornale.Engine.UI.Widgets;
using Vornale.UI;
using Vornale.Utils.Components;

namespace Quendo.Dev.Bot.Skills;

/// <summary>
/// How the bot follows the mission card. It knows no mission by heart: it goes where the guide arrow points and does
/// what is to be done there, so a mission that it can finish is one that a newcomer is led through.
/// </summary>
public static class Questing
{
    private const string EndingState = "ChapterEnd";

    /// <summary>The missions after which a screen tells of an ending: its state, and the names of its pictures.</summary>
    private static readonly Dictionary<string, Ending> Endings = new()
    {
        [StorySaves.LastMission] = new(EndingState, "ending", "fig"),
        [StorySaves.LastMissionOfChapterTwo] = new("ChapterTwoEnd", "ending-two", "fig"),
        [StorySaves.LastMissionOfTheGame] = new("GameEnd", "game-end", "festival"),
    };

    private const float LongestMissionSeconds = 240f;
    private const float LongestRegrowthSeconds = 60f;

    /// <summary>A travel post farther than this is travelled to, not walked to.</summary>
    private const float FartherThanAWalk = 60f;

    extension(GameBot bot)
    {
        /// <summary>The mission on the card. Null once every story is over.</summary>
        public MissionData? Mission => Missions.Service?.CurrentMission;

        public void WaitForStories() => bot.WaitUntil(() => Missions.Service is { RuntimeMissionsInitialized: true });

        public void WaitForMission(string id) =>
            bot.WaitUntil(
                () => bot.Mission is { } mission && mission.Id == id && bot.Sees(mission.GetMissionText()),
                what: $"the card to show mission '{id}'"
            );

        /// <summary>Plays mission after mission, until the card shows the one with that id or has none left.</summary>
        public void PlayUntil(string? id)
        {
            bot.WaitForStories();
            while (bot.Mission is { } mission && mission.Id != id)
                bot.FinishMission();
            bot.Expect(bot.Mission?.Id == id, $"the story to come to '{id}'");
        }

        /// <summary>Plays mission after mission until the story with that id is over.</summary>
        public void PlayThrough(string storyId)
        {
            bot.WaitForStories();
            while (Missions.GetCompletedStoryStateById(storyId) is null)
            {
                bot.Expect(bot.Mission is not null, $"the story '{storyId}' to be under way");
                bot.FinishMission();
            }
        }

        public void FinishMission()
        {
            var (id, text) = (bot.Mission!.Id, bot.Mission!.GetMissionText());
            // What happens at one mission's end may carry the story on through the next ones, up to a chapter's end.
            var endsAhead = Endings.Where(end => !IsOver(end.Key)).ToList();

            // It may finish by itself, as led cows walk in, while the card still celebrates the one before. A cutscene
            // that comes meanwhile, as the rating's after a chapter's end, hides the card until it is over.
            bool IsShown() => bot.Mission?.Id != id || bot.Sees(text);
            do
            {
                bot.WaitUntil(() => IsShown() || bot.IsInCutScene, what: $"the card to show mission '{id}'");
                bot.SitThroughCutScenes();
            } while (!IsShown());
            for (var deadline = bot.SecondsPlayed + LongestMissionSeconds; bot.Mission?.Id == id; bot.FollowArrow())
                bot.Expect(bot.SecondsPlayed < deadline, $"'{id}' to be done within {LongestMissionSeconds} s");

            foreach (var (last, ending) in endsAhead)
                if (IsOver(last))
                    CloseEnding(bot, ending);
        }

        /// <summary>Does the one next thing that the mission points at.</summary>
        public void FollowArrow()
        {
            bot.CloseChapterEnd();
            bot.SitThroughCutScenes();
            var mission = bot.Mission;
            bot.WaitUntil(
                () =>
                    bot.Mission != mission
                    || FindErrand() is not null
                    || PersonToSee() is not null
                    || PlaceToReach() is not null,
                LongestRegrowthSeconds,
                "something to do"
            );
            if (bot.Mission == mission && CrossToOrFromTwin(bot))
            {
                bot.Step();
                return;
            }
            if (bot.Mission == mission && FindErrand() is { } voyage && Fishing.IsAtSea(voyage))
            {
                GoToSea(bot, voyage.Place?.Position ?? bot.Player.Position);
                Run(bot, voyage);
                bot.Step();
                return;
            }
            if (bot.IsAfloat)
                bot.LandAtHarbour();
            if (bot.Mission == mission && PlaceToReach() is { } place)
            {
                Reach(bot, place);
                bot.Step();
                return;
            }
            if (bot.Mission == mission && PersonToSee() is { } person)
            {
                GoThroughCrossings(bot, person.Transform);
                bot.Talk(person);
                bot.Step();
                return;
            }
            GoThroughCrossings(bot);
            if (bot.Mission == mission && FindErrand() is { } errand)
                Run(bot, errand);
            bot.Step();
        }

        /// <summary>The chapter's end holds everything after it until it is closed.</summary>
        public void CloseChapterEnd()
        {
            var ending = bot.Find<UIStateOpener>("Chapter End");
            bot.WaitUntil(() => !ending.IsOpening, what: "the chapter's end to open");
            if (!UIService.IsStateActive(EndingState))
                return;

            // A press while the card still swings in is lost.
            bot.Wait(1f);
            bot.Press("Keep Playing");
        }

        /// <summary>Picks a story in the journal.</summary>
        public void FollowStory(string id)
        {
            bot.PressWithKey("Journal Button", Control.J);
            var title = Missions.Service!.GetStoryById(id)!.GetStoryTitleTextAsync().Result;
            bot.WaitUntil(() => bot.Sees(title));
            var label = bot.Labels.First(each => each.PlainText.Contains(title));
            var header = label.GetComponentInParent<Button>()!;
            bot.ScrollTo(header);
            bot.Press(header);
            bot.Wait(0.5f);
            bot.Picture($"journal-following-{id}");
            bot.Back();
            bot.Expect(Missions.Service.FollowedStoryId == id);
        }
    }

    private static Errand? FindErrand() =>
        Missions.Service?.CurrentMissionTarget switch
        {
            { } target when target.GetComponent<Signpost>() is { } signpost => signpost.FindErrand(),
            { } target when target.GetComponent<WorldTask>() is not null => Scenes.FindFirst<Signpost>()?.FindErrand(),
            { } target when target.GetComponent<HarvestableSource>() is { } source => new Errand.Harvest(source),
            _ => null,
        };

    /// <summary>A place that the mission asks the player to walk into.</summary>
    private static TriggerEventSender? PlaceToReach() =>
        Missions.Service is { CurrentMission: { } mission } missions
        && missions.GetRuntimeMissionForMission(mission) is MissionReachPosition
            ? missions.CurrentMissionTarget?.GetComponent<TriggerEventSender>()
            : null;

    /// <summary>Goes into the twin that the arrow points into, or out of one that it points away from.</summary>
    private static bool CrossToOrFromTwin(GameBot bot)
    {
        if (Missions.Service?.CurrentMissionTarget is not { } target)
            return false;

        var (here, there) = (bot.TwinAround(bot.Player.Position), bot.TwinAround(target.Transform.Position));
        if (here == there)
            return false;

        if (here is not null)
            bot.LeaveTwin(here);
        else
            bot.EnterTwin(there!);
        return true;
    }

    private static InteractionManagerUI? PersonToSee() =>
        Missions.Service?.CurrentMissionTarget?.GetComponent<InteractionManagerUI>();

    /// <summary>Whether the story of the mission with that id is over.</summary>
    private static bool IsOver(string mission) =>
        Missions.Service!.StoryCollection.FirstOrDefault(story => story.Missions.Any(each => each.Id == mission))
            is { } story
        && Missions.GetCompletedStoryStateById(story.Id) is not null;

    /// <summary>
    /// Travels to a post that lies farther than a walk; walks into anything else, near enough to be inside what it marks
    /// and to stand on a bed that waits for its seed. What is reached on the way may end the mission, and what opens then
    /// may hold him.
    /// </summary>
    private static void Reach(GameBot bot, TriggerEventSender place)
    {
        if (
            place.GetComponentInParent<FastTravelPoint>() is { IsActivated: true } post
            && bot.DistanceTo(post.SceneObject) > FartherThanAWalk
        )
        {
            bot.OpenTravelFromHud();
            bot.TravelTo(post);
            return;
        }
        // Only the guide's own way tells a place over the sea from one behind a gate that is still shut.
        if (
            !Sailing.WalksBetween(bot.Player.Position, place.Transform.Position)
            && Crossing.NextStop(bot.Player.Position, place.Transform).GetComponent<Crossing>() is { LeadsToSea: true }
        )
            bot.SailOver(place.Transform, approach: stop => GoThroughCrossings(bot, stop));
        GoThroughCrossings(bot, place.Transform);
        var mission = bot.Mission;
        var within = Math.Max(1.1f, place.TriggerBounds.Size.X / 4f);
        bot.Chase(
            place.Transform,
            () => bot.Mission != mission || Vector2.Distance(bot.Position, place.Transform.Position.XZ) <= within,
            within,
            what: $"reaching '{place.Name}'"
        );
        bot.Stick.Release();
        bot.Wait(1f);
    }

    private static void GoThroughCrossings(GameBot bot, Transform? to = null)
    {
        for (var deadline = bot.SecondsPlayed + LongestMissionSeconds; (to ?? FindErrand()?.Place) is { } place; )
        {
            var stop = Crossing.NextStop(bot.Player.Position, place);
            if (stop == place)
                return;

            bot.Expect(bot.SecondsPlayed < deadline, $"the way past '{stop.Name}' to open");
            bot.WalkTo(stop, within: 2.5f);
        }
    }

    /// <summary>Through the crossings to a jetty or a bell on the water that holds the errand, and aboard.</summary>
    private static void GoToSea(GameBot bot, Vector3 water) =>
        bot.GoAfloatFor(water, approach: place => GoThroughCrossings(bot, place));

    private static void Run(GameBot bot, Errand errand)
    {
        switch (errand)
        {
            case Errand.Fish(var school):
                bot.FishAt(school.Name, school.FishResource!.Id);
                break;
            case Errand.Harvest(var source) when source.GetComponent<PuddleController>() is not null:
                bot.Clean(source.Name);
                break;
            case Errand.Harvest { Source: var hole } when hole.Source?.Id == "source-dog-hole":
                bot.Dig(hole);
                break;
            case Errand.Harvest(var source):
                bot.Harvest(source);
                break;
            case Errand.Craft(var recipe):
                bot.Craft(recipe.Results[0].Item!.Id);
                break;
            case Errand.CraftAtStation(var keeper, var recipe):
                bot.CraftAt(keeper.RequireComponent<InteractionManagerUI>(), recipe.Results[0].Item!.Id);
                break;
            case Errand.HandIn(var task):
                bot.HandIn(task);
                break;
            case Errand.Catch(var animal):
                bot.Catch(animal.AnimalType);
                break;
            case Errand.Deliver(var processor):
                bot.Deliver(processor.AnimalType);
                break;
            case Errand.Collect(var processor):
                bot.Collect(processor.AnimalType);
                break;
        }
    }

    private static void CloseEnding(GameBot bot, Ending ending)
    {
        bot.Picture($"{ending.Picture}-{ending.Moment}-{Locales.Selected.Code}");
        // The screen waits for the story's own cutscene, and any that comes after it.
        bot.SitThroughCutScenes();
        bot.WaitUntil(() => UIService.IsStateActive(ending.State), what: $"the {ending.State} screen");
        bot.Wait(1f);
        bot.Picture($"{ending.Picture}-{Locales.Selected.Code}");
        bot.Press("Keep Playing");
    }

    private sealed record Ending(string State, string Picture, string Moment);
}
