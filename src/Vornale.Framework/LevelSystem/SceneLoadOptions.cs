namespace Vornale.LevelSystem;

/// <summary>How a group of scenes is loaded.</summary>
public sealed class SceneLoadOptions
{
    public static SceneLoadOptions Default => new();

    /// <summary>Shown during the load, unless the group has a loading scene of its own.</summary>
    [Authored]
    public SceneReference? LoadingScene { get; set; }

    /// <summary>A quicker load is held until it has lasted this many seconds.</summary>
    [Authored]
    public float MinimumLoadingDuration { get; set; }

    [Authored]
    public float DelayAfterLoadingIsDone { get; set; }

    [Authored]
    public bool LoadingSceneAutoUnloads { get; set; } = true;

    [Authored]
    public bool UnloadCurrentScenes { get; set; } = true;

    public Action? OnLoadStart { get; set; }
    public Action<LoadingProgress>? OnProgress { get; set; }
    public Action<LoadingStage>? OnStageChanged { get; set; }
    public Action? OnLoadComplete { get; set; }
    public Action<Exception>? OnError { get; set; }
}
