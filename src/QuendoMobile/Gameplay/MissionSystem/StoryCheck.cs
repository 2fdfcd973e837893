/*
 * Tests the authored stories against what is placed and listed, so that a story which can't be
 * started or played through is reported as a content error. Check gathers the mission components,
 * the listed stories and the stories that a wired requester can start, then holds each story asset
 * against them. Nothing stops at the first finding, so one story can get several errors.
 * RequireSomeoneAtEachEnd looks at the first and last missions only.
 */
using QuendoMobile.Gameplay.DialogueSystem;
using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Gameplay.MissionSystem.Kinds;
using Vornale.Engine.Content.Checking;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>
/// Requires every story to be listed and started by something, every mission to have one component, and every story to
/// begin and end with one of the islanders.
/// </summary>
internal sealed class StoryCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        // Components without live mission data are dropped here, because the lines below read the
        // key of that data and compare missions by it.
        var components = content.Placed<BaseRuntimeMission>().Where(mission => mission.MissionData.IsAlive).ToList();
        content.RequireUnique(components, mission => mission.MissionData.Key, "mission");

        var listed = content
            .Assets<MissionsServiceSettings>()
            .SelectMany(settings => settings.MissionsDatabase?.Stories ?? [])
            .ToHashSet();
        // A requester counts only when a game event is bound to its StartStory. One that is merely
        // placed leaves its story reported as started by nothing.
        var requested = content
            .Placed<RuntimeStoryRequester>()
            .Where(IsWired)
            .Select(requester => requester.StoryData)
            .ToHashSet();
        foreach (var story in content.Assets<MissionStoryData>())
        {
            if (!listed.Contains(story))
                content.Error(story, $"story '{story.Key}' is not among the storyAssets of the missions service");
            if (!story.StartOnGameLoadIfIncomplete && !requested.Contains(story))
                content.Error(
                    story,
                    $"nothing starts story '{story.Key}': set startOnGameLoadIfIncomplete, or place a "
                        + "RuntimeStoryRequester and bind a game event to its StartStory"
                );

            // Except is a set difference: with missions A, B and C and components for A and B,
            // only C is reported, and once even if the story lists it twice.
            foreach (var mission in story.Missions.Except(components.Select(component => component.MissionData)))
                content.Error(mission, $"no component in any scene plays mission '{mission.Key}'");
            RequireSomeoneAtEachEnd(content, story, components);
        }
    }

    /// <summary>The people tell the story: its first and last missions are theirs to give, not the world's.</summary>
    private static void RequireSomeoneAtEachEnd(
        ContentSet content,
        MissionStoryData story,
        IReadOnlyList<BaseRuntimeMission> components
    )
    {
        // An empty story has no ends, and indexing it below would throw.
        if (story.Missions.Count == 0)
            return;

        // With a single mission both entries are the same one, so it is tested as the beginning
        // and as the end and can be reported for each.
        foreach (var (end, mission) in new[] { ("begins", story.Missions[0]), ("ends", story.Missions[^1]) })
        {
            // One without a component is reported already.
            if (
                components.FirstOrDefault(component => component.MissionData == mission) is { } component
                && !IsToldBySomeone(component)
            )
                content.Error(
                    story,
                    $"story '{story.Key}' {end} with '{mission.Key}', which no one gives: make it a talk, a task at "
                        + "someone, or a walk into a place where someone calls out"
                );
        }
    }

    /// <summary>
    /// One owned dialogue is enough for a talk, while each task or trigger must have its requester.
    /// The counts are tested first because All is true for an empty list. Other kinds of mission
    /// don't qualify.
    /// </summary>
    private static bool IsToldBySomeone(BaseRuntimeMission mission) =>
        mission switch
        {
            MissionSpeech speech => speech.TargetDialogues.Any(dialogue => dialogue?.CharacterOwner is not null),
            MissionFinishTask finish => finish.Tasks.Count > 0
                && finish.Tasks.All(task => task.GetComponent<TaskInteractionRequester>() is not null),
            MissionReachPosition reach => reach.Triggers.Count > 0
                && reach.Triggers.All(trigger => trigger.GetComponent<DialogueRequester>() is not null),
            _ => false,
        };

    /// <summary>
    /// The name need only contain StartStory, in exactly that case, so a binding whose method name
    /// carries more text around it also matches.
    /// </summary>
    private static bool IsWired(RuntimeStoryRequester requester) =>
        requester
            .GetComponents<GameEventBinding>()
            .SelectMany(binding => binding.FunctionBindings)
            .Any(function =>
                function.MethodName.Contains(nameof(RuntimeStoryRequester.StartStory), StringComparison.Ordinal)
            );
}
