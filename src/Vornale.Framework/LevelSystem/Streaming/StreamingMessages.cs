using Vornale.MessageSystem;

namespace Vornale.LevelSystem.Streaming;

/// <summary>The player has come into another area, or has left them all.</summary>
public sealed class OnPlayerAreaChangedMessage : BaseMessage
{
    public AreaDefinition? PreviousArea;
    public AreaDefinition? NewArea;

    public override void OnReset() => PreviousArea = NewArea = null;
}

/// <summary>For what needs the streaming service and may start before it. The boot starts the service first.</summary>
public sealed class OnSceneStreamingServiceInitializedMessage : BaseMessage;
