using Vornale.MessageSystem;

namespace Vornale.LevelSystem;

/// <summary>A message about the load of one group of scenes.</summary>
public abstract class SceneGroupMessage : BaseMessage
{
    public string SceneID = "";
    public bool IsGroup;
    public int SceneCount;

    internal void Describe(SceneGroupInternal group) =>
        (SceneID, IsGroup, SceneCount) = (group.GroupID, group.Scenes.Count > 1, group.Scenes.Count);
}

/// <summary>A group load has begun.</summary>
public sealed class SceneLoadStartedMessage : SceneGroupMessage;

/// <summary>A group load has finished.</summary>
public sealed class SceneLoadCompletedMessage : SceneGroupMessage
{
    /// <summary>In real seconds.</summary>
    public float LoadDuration;
}

/// <summary>A load has taken a step.</summary>
public sealed class SceneLoadProgressMessage : BaseMessage
{
    public LoadingProgress LoadingProgress = null!;
}

/// <summary>A load has entered another stage. Its progress message follows.</summary>
public sealed class SceneLoadStageChangedMessage : BaseMessage
{
    public LoadingStage PreviousStage;
    public LoadingStage CurrentStage;
}

/// <summary>A group load has failed.</summary>
public sealed class SceneLoadErrorMessage : BaseMessage
{
    public string SceneID = "";
    public string ErrorMessage = "";
    public Exception Exception = null!;
}

/// <summary>A scene has been unloaded.</summary>
public sealed class SceneUnloadedMessage : BaseMessage
{
    public string SceneID = "";
}

/// <summary>The boot's load of the game scenes and the starting area has ended, whether or not it went well.</summary>
public sealed class OnGameScenesLoadedMessage : BaseMessage
{
    public string InitialAreaId = "";

    public override void OnReset() => InitialAreaId = "";
}
