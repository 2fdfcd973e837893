using Vornale.LevelSystem.Loading;
using Vornale.MessageSystem;
using Vornale.Services;

namespace Vornale.LevelSystem;

/// <summary>
/// Loads and unloads scenes, one group at a time. A load gives the live progress record when it went well, and
/// <see cref="LoadingProgress.Failed"/> when it was refused or failed.
/// </summary>
public sealed class Levels : BaseService<Levels, LevelsServiceSettings>
{
    private readonly LevelsLog log;
    private readonly SceneTracker tracker;

    public Levels()
    {
        log = new(this);
        tracker = new(log);
    }

    public static Levels? Service => Instance;

    public bool IsLoading { get; private set; }

    /// <summary>Waits until no scene group is being loaded.</summary>
    public static Task UntilNoneLoading() =>
        MainLoop.Until(() => !ServiceLocator.Services.OfType<Levels>().Any(levels => levels.IsLoading));

    /// <summary>Keeps its last values between loads.</summary>
    public LoadingProgress CurrentProgress { get; private set; } = new();

    /// <summary>In the order in which they became tracked.</summary>
    public IReadOnlyList<SceneReference> LoadedScenes => tracker.LoadedScenes;

    public Task<LoadingProgress> Load(SceneGroup? sceneGroup, SceneLoadOptions? customOptions = null) =>
        LoadInternalGroup(sceneGroup?.InternalGroup, customOptions);

    public Task<LoadingProgress> LoadOne(SceneReference sceneRef, SceneLoadOptions? customOptions = null) =>
        LoadInternalGroup(new([sceneRef]), customOptions);

    /// <summary>Loads several groups as one, those of a lower priority value first.</summary>
    public Task<LoadingProgress> LoadMultiple(
        IEnumerable<(SceneGroup? Group, int Priority)>? groupsWithPriority,
        SceneLoadOptions? customOptions = null
    ) =>
        groupsWithPriority is null
            ? Task.FromResult(Refuse("Cannot load null group list."))
            : LoadMultiple(groupsWithPriority, null, customOptions);

    /// <summary>Loads several groups as one, and the extra scenes after them.</summary>
    public Task<LoadingProgress> LoadMultiple(
        IEnumerable<(SceneGroup? Group, int Priority)>? groupsWithPriority,
        IEnumerable<SceneReference?>? extraScenes,
        SceneLoadOptions? customOptions
    )
    {
        var groups = (groupsWithPriority ?? []).OrderBy(pair => pair.Priority).Select(pair => pair.Group).ToList();
        var grouped = groups.SelectMany(group => group?.Scenes ?? []).ToList();
        var scenes = grouped.Concat(extraScenes ?? []).OfType<SceneReference>().Distinct().ToList();
        if (scenes.Count == 0)
            return Task.FromResult(Refuse("No valid scenes to load in any group."));

        var extras = extraScenes is null ? 0 : scenes.Count - grouped.Count;
        log.Verbose($"Loading {scenes.Count} unique scenes from {groups.Count} group(s) + {extras} extra scene(s).");
        return LoadInternalGroup(new(scenes), customOptions);
    }

    /// <summary>Unloads a tracked scene. A failure is logged, and leaves the scene tracked.</summary>
    public Task Unload(SceneReference sceneReference) => tracker.Unload(sceneReference);

    /// <summary>Unloads every tracked scene but the loading and the persistent ones.</summary>
    public Task UnloadAllCurrentScenes() => tracker.UnloadAllCurrentScenes();

    /// <summary>Waits until no group is being loaded.</summary>
    /// <exception cref="TimeoutException">That much game time has passed first.</exception>
    public async Task IsAvailableToLoad(float timeoutSeconds)
    {
        if (!IsLoading)
            return;

        log.Verbose($"Waiting for loading operation to complete (timeout: {timeoutSeconds}s)");
        var elapsed = 0f;
        while (IsLoading)
        {
            await MainLoop.NextFrame();
            elapsed += Time.Delta;
            if (elapsed >= timeoutSeconds)
            {
                var problem = $"Timeout waiting for loading operation to complete after {timeoutSeconds}s";
                LevelsLog.Error(problem);
                throw new TimeoutException(LevelsLog.Prefix + problem);
            }
        }
        log.Verbose("Loading operation completed, service now available");
    }

    protected internal override void ForgetWorld()
    {
        tracker.ForgetUnloaded();
        TrackLauncherScene();
    }

    protected override void Preprocess()
    {
        CurrentProgress = new();
        TrackLauncherScene();
        log.Verbose($"Service initialized. Initially loaded scenes: {string.Join(", ", LoadedScenes)}");
    }

    protected override void Postprocess()
    {
        tracker.ReleaseAll();
        log.Verbose("Service shut down.");
    }

    private static LoadingProgress Refuse(string reason)
    {
        LevelsLog.Error(reason);
        return LoadingProgress.Failed;
    }

    /// <summary>Takes on the launcher scene, which this service did not load, so that a later load unloads it.</summary>
    private void TrackLauncherScene()
    {
        var isFirstSceneLoaded =
            SceneLoader.BuildScenes is [var first, ..] && SceneLoader.FindLoaded(first) is not null;
        if (isFirstSceneLoaded && Settings?.LauncherScene is { } launcher)
            tracker.Track(launcher);
    }

    private async Task<LoadingProgress> LoadInternalGroup(SceneGroupInternal? group, SceneLoadOptions? customOptions)
    {
        if (group is not { Scenes.Count: > 0 })
            return Refuse("Cannot load null or empty scene group.");
        if (IsLoading)
        {
            LevelsLog.Warning("A loading operation is already in progress. Ignoring new request.");
            return LoadingProgress.Failed;
        }

        IsLoading = true;
        var startTime = Time.Real;
        var options = customOptions ?? Settings?.DefaultLoadOptions ?? SceneLoadOptions.Default;
        try
        {
            await new GroupLoad(group, options, CurrentProgress, tracker, log).Run();
            Messages.Publish<SceneLoadCompletedMessage>(message =>
            {
                message.Describe(group);
                message.LoadDuration = Time.Real - startTime;
            });
            options.OnLoadComplete?.Invoke();
            return CurrentProgress;
        }
        catch (Exception error)
        {
            LevelsLog.Error($"Error loading scene group: {error.Message}\n{error.StackTrace}");
            Messages.Publish<SceneLoadErrorMessage>(message =>
                (message.SceneID, message.ErrorMessage, message.Exception) = (group.GroupID, error.Message, error)
            );
            options.OnError?.Invoke(error);
            return LoadingProgress.Failed;
        }
        finally
        {
            IsLoading = false;
        }
    }
}
