/*
 * Keeps the record of which scene references are loaded, and changes it along with the engine.
 * Load takes the build or the catalog path, then makes the scene active if its type asks for that,
 * and tracks it last. Unload accepts tracked references only, and frees a catalog scene through
 * the instance kept from its load. A failed load throws to the caller, while a failed unload is
 * logged and swallowed. References are compared by identity, so two that name the same scene are
 * two entries.
 */
using Vornale.MessageSystem;

namespace Vornale.LevelSystem.Loading;

/// <summary>Loads and unloads single scenes, and remembers which references are loaded.</summary>
internal sealed class SceneTracker(LevelsLog log)
{
    private readonly List<SceneReference> loadedScenes = [];
    /// <summary>
    /// Holds the instances that catalog loads returned. A catalog scene that was found already
    /// loaded is tracked without an entry here, so Unload goes by its name.
    /// </summary>
    private readonly Dictionary<SceneReference, Scene> catalogSceneInstances = [];

    /// <summary>
    /// A live view of the list: enumerating it across a load or unload that changes it throws.
    /// </summary>
    public IReadOnlyList<SceneReference> LoadedScenes => loadedScenes;

    public void Track(SceneReference scene)
    {
        if (!loadedScenes.Contains(scene))
            loadedScenes.Add(scene);
    }

    /// <summary>Asks the engine and not the list, since something else may have unloaded a tracked scene.</summary>
    /// <returns>Whether the scene is there already.</returns>
    public bool TrackIfLoaded(SceneReference scene)
    {
        if (FindLoaded(scene) is null)
            return false;

        log.Verbose(
            loadedScenes.Contains(scene)
                ? $"Scene '{scene}' is already loaded. Skipping."
                : $"Scene '{scene}' is already loaded in the engine but not tracked. Added to loadedScenes. Skipping load."
        );
        Track(scene);
        return true;
    }

    public async Task Load(SceneReference scene)
    {
        // If this throws, the two lines below do not run, so a scene that failed to load is not
        // tracked.
        await (scene.IsCatalogScene ? LoadCatalogSceneInternalAsync(scene) : LoadBuildSceneInternalAsync(scene));
        TrySetActiveScene(scene);
        Track(scene);
    }

    public void TrySetActiveScene(SceneReference scene)
    {
        if (!scene.IsActiveType || scene.SceneName.Length == 0)
            return;

        if (FindLoaded(scene) is { } loaded)
        {
            Scenes.Active = loaded;
            log.Verbose($"Set active scene: {scene}");
        }
        else
        {
            log.VerboseWarning($"Could not set active scene: {scene}.");
        }
    }

    public async Task Unload(SceneReference scene)
    {
        if (!loadedScenes.Contains(scene))
        {
            log.VerboseWarning($"Scene '{scene}' is not loaded or not tracked.");
            return;
        }

        log.Verbose($"Trying to unload '{scene}'.");
        try
        {
            await (
                catalogSceneInstances.TryGetValue(scene, out var instance)
                    ? SceneLoader.UnloadAsync(instance)
                    : SceneLoader.UnloadAsync(scene.SceneName)
            );
            // Both records are dropped only after the engine is done, so a scene whose unload
            // throws stays tracked and can be tried again.
            catalogSceneInstances.Remove(scene);
            loadedScenes.Remove(scene);
            Messages.Publish<SceneUnloadedMessage>(message => message.SceneID = scene.SceneName);
            log.Verbose($"Unloaded scene: {scene}");
        }
        catch (Exception error)
        {
            LevelsLog.Error($"Error unloading scene '{scene}': {error.Message}");
        }
    }

    public async Task UnloadAllCurrentScenes()
    {
        if (loadedScenes.Count == 0)
            return;

        log.Verbose("Unloading all current non-persistent scenes.");
        // FindAll makes a new list, which the loop needs because Unload removes entries from
        // loadedScenes as it goes. Nameless, loading and persistent scenes stay.
        var current = loadedScenes.FindAll(scene =>
            scene is { SceneName.Length: > 0, IsLoadingType: false, IsPersistentType: false }
        );
        foreach (var scene in current)
            await Unload(scene);
    }

    /// <summary>Drops the scenes that something else has unloaded.</summary>
    public void ForgetUnloaded()
    {
        foreach (var scene in loadedScenes.FindAll(scene => FindLoaded(scene) is null))
        {
            loadedScenes.Remove(scene);
            catalogSceneInstances.Remove(scene);
        }
    }

    /// <summary>Forgets every scene, and lets the catalog's go without waiting for them.</summary>
    public void ReleaseAll()
    {
        if (catalogSceneInstances.Count > 0)
            log.Verbose($"Releasing {catalogSceneInstances.Count} catalog scene handle(s) during shutdown.");
        // Nobody awaits these tasks, so Release catches its own errors. Scenes without a kept
        // instance are just forgotten, not unloaded.
        foreach (var (scene, instance) in catalogSceneInstances)
            Release(scene, instance).Forget();
        loadedScenes.Clear();
        catalogSceneInstances.Clear();
    }

    private static async Task Release(SceneReference scene, Scene instance)
    {
        try
        {
            await SceneLoader.UnloadAsync(instance);
        }
        catch (Exception error)
        {
            LevelsLog.Error($"Error releasing catalog scene '{scene}' during shutdown: {error.Message}");
        }
    }

    /// <summary>
    /// The kept instance goes stale if something else unloads the scene, so it counts only while it
    /// says it is loaded. Otherwise the engine is asked by name.
    /// </summary>
    private Scene? FindLoaded(SceneReference scene) =>
        catalogSceneInstances.GetValueOrDefault(scene) is { IsLoaded: true } instance
            ? instance
            : SceneLoader.FindLoaded(scene.SceneName);

    private async Task LoadBuildSceneInternalAsync(SceneReference scene)
    {
        if (SceneLoader.Find(scene.SceneName) is null)
            throw new InvalidOperationException($"Failed to start loading scene: {scene}");

        await SceneLoader.LoadAsync(scene.SceneName);
        log.Verbose($"Loaded scene from build settings: {scene}");
    }

    private async Task LoadCatalogSceneInternalAsync(SceneReference scene)
    {
        log.Verbose($"Trying to load catalog scene: {scene}");
        try
        {
            // The entry is written only once the load succeeds. A ContentException is logged and
            // wrapped below; other exceptions pass through unchanged.
            catalogSceneInstances[scene] = await SceneLoader.LoadAsync(scene.CatalogKey, scene.LoadMode);
        }
        catch (ContentException mistakes)
        {
            // Only these lines say where in the files to look.
            Log.Error(mistakes.Message);
            throw new InvalidOperationException($"Failed to load catalog scene: {scene}", mistakes);
        }
        log.Verbose($"Loaded catalog scene: {scene}");
    }
}
