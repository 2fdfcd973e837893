namespace Vornale.LevelSystem;

/// <summary>The stages of a group load, in order.</summary>
public enum LoadingStage
{
    None,
    Started,
    LoadingSceneLoaded,
    UnloadingOldScenes,
    LoadingNewScenes,
    TargetScenesLoaded,
    Completed,
    Failed,
}

/// <summary>How far a load has come. The loader updates one of these in place: copy what you want to keep.</summary>
public sealed class LoadingProgress
{
    public static LoadingProgress Failed =>
        new() { Stage = LoadingStage.Failed, Error = new InvalidOperationException("Loading failed") };

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; set; }

    public LoadingStage Stage { get; set; }
    public string CurrentOperation { get; set; } = "";
    public int TotalScenes { get; set; }
    public int LoadedScenes { get; set; }
    public string CurrentSceneName { get; set; } = "";
    public Exception? Error { get; set; }

    public override string ToString() => $"[{Stage}] {Progress:P0} - {CurrentOperation} ({LoadedScenes}/{TotalScenes})";
}
