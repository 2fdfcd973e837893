using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.Engine.Content.Checking;
using Vornale.GameEvents;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>Requires every story to be listed and started by something, and every mission to have one component.</summary>
internal sealed class StoryCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var components = content.Placed<BaseRuntimeMission>().Where(mission => mission.MissionData.IsAlive).ToList();
        content.RequireUnique(components, mission => mission.MissionData.Key, "mission");

        var listed = content
            .Assets<MissionsServiceSettings>()
            .SelectMany(settings => settings.MissionsDatabase?.Stories ?? [])
            .ToHashSet();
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

            foreach (var mission in story.Missions.Except(components.Select(component => component.MissionData)))
                content.Error(mission, $"no component in any scene plays mission '{mission.Key}'");
        }
    }

    private static bool IsWired(RuntimeStoryRequester requester) =>
        requester
            .GetComponents<GameEventBinding>()
            .SelectMany(binding => binding.FunctionBindings)
            .Any(function =>
                function.MethodName.Contains(nameof(RuntimeStoryRequester.StartStory), StringComparison.Ordinal)
            );
}
