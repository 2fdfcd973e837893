using QuendoMobile.Gameplay.MissionSystem.Data;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.MissionSystem;

/// <summary>The <see cref="Missions"/> service is starting.</summary>
public sealed class OnMissionServiceInitializedMessage : BaseMessage;

/// <summary>Every mission component has registered and been initialized. The save restores the stories on this.</summary>
public sealed class OnRuntimeMissionsInitializedMessage : BaseMessage;

/// <summary>News of one mission.</summary>
public abstract class BaseMissionMessage : BaseMessage
{
    public MissionData? Mission;

    public override void OnReset() => Mission = null;

    internal static void Publish<T>(MissionData mission)
        where T : BaseMissionMessage, new() =>
        Messages.Publish<T, MissionData>(mission, static (message, subject) => message.Mission = subject);
}

/// <summary>The mission's component has been initialized.</summary>
public sealed class OnMissionInitializedMessage : BaseMissionMessage;

/// <summary>The mission's turn has come, or it carries on in a restored game.</summary>
public sealed class OnMissionStartedMessage : BaseMissionMessage;

/// <summary>The mission has reported its progress, which need not have changed. It need not have started either.</summary>
public sealed class OnMissionUpdatedMessage : BaseMissionMessage;

/// <summary>The mission is complete. It is still its story's current one.</summary>
public sealed class OnMissionCompletedMessage : BaseMissionMessage;

/// <summary>News of one story.</summary>
public abstract class BaseMissionStoryMessage : BaseMessage
{
    public MissionStoryData? Story;

    public override void OnReset() => Story = null;

    internal static void Publish<T>(MissionStoryData? story)
        where T : BaseMissionStoryMessage, new() =>
        Messages.Publish<T, MissionStoryData?>(story, static (message, subject) => message.Story = subject);
}

/// <summary>The story has become active.</summary>
public sealed class OnMissionStoryAddedMessage : BaseMissionStoryMessage;

/// <summary>The story is finished. Its rewards have not been paid yet.</summary>
public sealed class OnMissionStoryCompletedMessage : BaseMissionStoryMessage;

/// <summary>Names the story that is followed now, or none.</summary>
public sealed class OnMissionStoryFollowedMessage : BaseMissionStoryMessage;
