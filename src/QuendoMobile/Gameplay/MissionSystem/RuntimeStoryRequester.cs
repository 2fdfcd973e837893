/*
 * Registers its story with Missions, so that the story does not count as a dummy, and passes
 * StartStory calls on to the service.
 */
using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>Keeps a story from starting by itself, and starts it when a game event asks.</summary>
public sealed class RuntimeStoryRequester : Component
{
    private const string NoStory = "RuntimeStoryRequester: No story data assigned.";

    [Authored, Shorthand]
    public MissionStoryData? StoryData { get; init; }

    [GameFunction]
    public void StartStory(bool followStory)
    {
        if (StoryData is null)
            Log.Warning(NoStory);
        else
            Missions.StartStory(StoryData, followStory);
    }

    /// <summary>
    /// Registering while there is no service would be silently lost, so in that case it waits for
    /// the message that the service sends as it starts.
    /// </summary>
    protected override void WhenStarted()
    {
        if (StoryData is null)
            Log.Warning(NoStory);
        else if (Missions.Service is null)
            this.Listen<OnMissionServiceInitializedMessage>(Register);
        else
            Register();
    }

    private void Register() => Missions.RegisterStoryRequester(StoryData);
}
