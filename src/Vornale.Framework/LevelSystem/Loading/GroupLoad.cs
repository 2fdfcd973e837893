/*
 * Carries one scene group from start to finish, leaving the loading and unloading itself to
 * SceneTracker. Run puts up a loading scene if there is one, clears the old scenes, loads the
 * group's scenes one after another, then waits out the minimum duration and the extra delay. Each
 * step goes through UpdateProgress, which rewrites the shared LoadingProgress before telling
 * subscribers and the callbacks in the options. Nothing here catches exceptions, so a failed scene
 * load ends Run and leaves the progress at the stage it had reached.
 */
using Vornale.MessageSystem;

namespace Vornale.LevelSystem.Loading;

/// <summary>One load of a group of scenes, from stage to stage, reporting each step.</summary>
internal sealed class GroupLoad(
    SceneGroupInternal group,
    SceneLoadOptions options,
    LoadingProgress progress,
    SceneTracker tracker,
    LevelsLog log
)
{
    private const float ScenesStart = 0.2f;
    private const float ScenesShare = 0.6f;

    public async Task Run()
    {
        var count = group.Scenes.Count;
        UpdateProgress(LoadingStage.Started, 0f, "Starting load operation", total: count);
        Messages.Publish<SceneLoadStartedMessage>(message => message.Describe(group));
        options.OnLoadStart?.Invoke();

        // The group's own loading scene wins over the one in the options. The clock starts before
        // that scene loads, so its load time counts towards the minimum duration.
        var loadingScene = GetLoadingSceneFromGroup() ?? options.LoadingScene;
        var startTime = Time.Real;
        log.Verbose($"Minimum loading duration set to {options.MinimumLoadingDuration:F2}s");
        if (loadingScene is not null)
            await LoadLoadingSceneAsync(loadingScene);

        if (options.UnloadCurrentScenes)
        {
            UpdateProgress(LoadingStage.UnloadingOldScenes, 0.1f, "Unloading current scenes");
            await tracker.UnloadAllCurrentScenes();
        }

        // The flag is static and outlives this load, so the finally block has to clear it even
        // when a scene throws.
        SceneLoader.IsHurried = loadingScene is not null;
        try
        {
            // A loading scene taken from the group has had its turn by now, so it is left out
            // here. The comparison is by reference.
            await LoadEachSceneSequence([.. group.Scenes.Where(scene => scene != loadingScene)]);
        }
        finally
        {
            SceneLoader.IsHurried = false;
        }

        if (loadingScene is not null)
            SettleMemory();
        UpdateProgress(LoadingStage.TargetScenesLoaded, 0.9f, "All target scenes loaded", count, count);
        await HoldForMinimumDuration(Time.Real - startTime);

        // Completed is reported before the extra delay and before the loading scene goes, so
        // listeners hear it while that scene may still be up.
        UpdateProgress(LoadingStage.Completed, 1f, "Loading complete", count, count);
        if (options.DelayAfterLoadingIsDone > 0f)
        {
            log.Verbose($"Waiting additional {options.DelayAfterLoadingIsDone:F2}s after loading is complete");
            await MainLoop.Delay(options.DelayAfterLoadingIsDone);
        }

        if (options.LoadingSceneAutoUnloads && loadingScene is not null && HasName(loadingScene))
            await tracker.Unload(loadingScene);
    }

    /// <summary>
    /// Moves all that was just loaded to the oldest generation, one step a collection, while the loading screen hides
    /// the pause. It would otherwise come in the middle of play, as the first areas stream in.
    /// </summary>
    private static void SettleMemory()
    {
        GC.Collect(1);
        GC.Collect(1);
    }

    private SceneReference? GetLoadingSceneFromGroup()
    {
        var found = group.Scenes.FirstOrDefault(scene => scene.IsLoadingType);
        if (found is not null)
            log.Verbose($"Found loading scene in group: {found}");
        return found;
    }

    private async Task LoadLoadingSceneAsync(SceneReference loadingScene)
    {
        UpdateProgress(LoadingStage.LoadingSceneLoaded, 0.05f, "Loading loading scene");
        if (!HasName(loadingScene))
            return;

        if (tracker.TrackIfLoaded(loadingScene))
            tracker.TrySetActiveScene(loadingScene);
        else
            await tracker.Load(loadingScene);
    }

    private async Task LoadEachSceneSequence(IReadOnlyList<SceneReference> scenes)
    {
        UpdateProgress(LoadingStage.LoadingNewScenes, ScenesStart, "Loading scenes");
        foreach (var (index, scene) in scenes.Index())
        {
            log.Verbose($"Trying to load '{scene}'.");
            var position = index + 1;
            // Reported before the scene loads, so it counts the one about to start: three scenes
            // give 0.4, 0.6 and 0.8. Multiplying by the float first avoids an integer division.
            var share = ScenesStart + ScenesShare * position / scenes.Count;
            UpdateProgress(
                LoadingStage.LoadingNewScenes,
                share,
                $"Loading {scene}",
                position,
                scenes.Count,
                scene.SceneName
            );
            if (!tracker.TrackIfLoaded(scene))
                await tracker.Load(scene);
        }
    }

    private async Task HoldForMinimumDuration(float elapsed)
    {
        log.Verbose($"Elapsed loading time: {elapsed:F2}s");
        // With a minimum of 3 s and 1.2 s elapsed, this waits 1.8 s; the default minimum of 0
        // gives no wait.
        var remaining = options.MinimumLoadingDuration - elapsed;
        if (remaining <= 0f)
            return;

        log.Verbose($"Waiting {remaining:F2}s to meet minimum loading duration");
        await MainLoop.Delay(remaining);
    }

    private bool HasName(SceneReference loadingScene)
    {
        var hasName = loadingScene.SceneName.Length > 0;
        if (!hasName)
            log.VerboseWarning("No loading scene specified.");
        return hasName;
    }

    /// <summary>
    /// Counts and a scene name left out of a call are reset to zero and empty, not kept from the
    /// step before.
    /// </summary>
    private void UpdateProgress(
        LoadingStage stage,
        float share,
        string operation,
        int loaded = 0,
        int total = 0,
        string sceneName = ""
    )
    {
        var previous = progress.Stage;
        (progress.Stage, progress.Progress, progress.CurrentOperation) = (stage, share, operation);
        (progress.LoadedScenes, progress.TotalScenes, progress.CurrentSceneName) = (loaded, total, sceneName);

        // Calls in a row can share a stage, as while the scenes load, so the stage is announced on
        // a change but the progress on every call.
        if (stage != previous)
        {
            Messages.Publish<SceneLoadStageChangedMessage>(message =>
                (message.PreviousStage, message.CurrentStage) = (previous, stage)
            );
            options.OnStageChanged?.Invoke(stage);
        }
        Messages.Publish<SceneLoadProgressMessage>(message => message.LoadingProgress = progress);
        options.OnProgress?.Invoke(progress);
    }
}
