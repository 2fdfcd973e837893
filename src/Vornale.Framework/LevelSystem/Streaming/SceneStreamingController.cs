using Vornale.LevelSystem.Boot;
using Vornale.Utils.Logging;

namespace Vornale.LevelSystem.Streaming;

/// <summary>
/// Loads the scenes of the area that the player has entered, then unloads the streamed scenes it does not list. Passes
/// never overlap: of the areas entered during one, only the last gets a pass afterwards.
/// </summary>
internal sealed class SceneStreamingController(SceneStreamingServiceSettings? settings)
{
    private const string LogPrefix = "[SceneStreamingController] ";

    private readonly Dictionary<string, SceneReference> streamedScenesByKey = [];
    private AreaDefinition? pendingArea;

    public bool IsStreamingActive { get; private set; }

    public bool IsStreamingOperationInProgress { get; private set; }

    private static SceneLoadOptions BackgroundOptions =>
        new() { LoadingSceneAutoUnloads = false, UnloadCurrentScenes = false };

    /// <summary>Stands by until the game scenes have been loaded again; the loader is busy with them till then.</summary>
    public void Suspend() => (IsStreamingActive, pendingArea) = (false, null);

    public void OnGameScenesLoaded(OnGameScenesLoadedMessage message)
    {
        streamedScenesByKey.Clear();
        if (
            message.InitialAreaId.Length > 0
            && settings?.SceneTree?.GetEntryForArea(message.InitialAreaId) is { } entry
        )
            RecordLoadedScenesOf(entry);

        IsStreamingActive = true;
        VorDebug.Log($"{LogPrefix}Streaming activated. Tracking {streamedScenesByKey.Count} initially loaded scenes.");
    }

    public void OnPlayerAreaChanged(OnPlayerAreaChangedMessage message)
    {
        if (!IsStreamingActive || message.NewArea is not { } area)
            return;

        if (IsStreamingOperationInProgress)
            pendingArea = area;
        else
            RunPass(area).Forget();
    }

    private static List<AssetReference<SceneAsset>> ValidScenesOf(SceneTreeEntry entry) =>
        [.. entry.ScenesToLoad.OfType<AssetReference<SceneAsset>>().Where(reference => reference.IsValid)];

    private void RecordLoadedScenesOf(SceneTreeEntry entry)
    {
        foreach (var reference in ValidScenesOf(entry))
        {
            if (Levels.Service?.LoadedScenes.FirstOrDefault(scene => scene.CatalogKey == reference.Key) is { } loaded)
                streamedScenesByKey[reference.Key] = loaded;
        }
    }

    private async Task RunPass(AreaDefinition area)
    {
        IsStreamingOperationInProgress = true;
        try
        {
            await Stream(area);
        }
        finally
        {
            IsStreamingOperationInProgress = false;
            (var next, pendingArea) = (pendingArea, null);
            if (next.IsAlive)
                RunPass(next).Forget();
        }
    }

    private async Task Stream(AreaDefinition area)
    {
        if (settings?.SceneTree is not { } tree)
        {
            VorDebug.LogError(LogPrefix + "SceneTree is not assigned!");
        }
        else if (tree.GetEntryForArea(area.AreaId?.Id ?? "") is not { } entry)
        {
            VorDebug.LogWarning(
                $"{LogPrefix}No SceneTree entry found for area '{area.AreaAlias}'. No streaming performed."
            );
        }
        else if (Levels.Service is not { } levels)
        {
            VorDebug.LogError(LogPrefix + "Levels service not found!");
        }
        else
        {
            var required = ValidScenesOf(entry);
            await StreamIn(levels, required);
            await StreamOut(levels, [.. streamedScenesByKey.Keys.Except(required.Select(reference => reference.Key))]);
        }
    }

    private async Task StreamIn(Levels levels, List<AssetReference<SceneAsset>> required)
    {
        foreach (var reference in required.Where(reference => !streamedScenesByKey.ContainsKey(reference.Key)))
        {
            var scene = LoadSceneGroup.WrapAsSceneReference(reference);
            VorDebug.Log($"{LogPrefix}Streaming in: {scene}");
            await levels.LoadOne(scene, BackgroundOptions);
            // One that did not load is left out, so that a later pass tries it again.
            if (levels.LoadedScenes.Contains(scene))
                streamedScenesByKey[reference.Key] = scene;
        }
    }

    private async Task StreamOut(Levels levels, List<string> keys)
    {
        foreach (var key in keys)
        {
            if (!streamedScenesByKey.TryGetValue(key, out var scene))
                continue;

            VorDebug.Log($"{LogPrefix}Streaming out: {scene}");
            await levels.Unload(scene);
            streamedScenesByKey.Remove(key);
        }

        // What a scene built lived long enough to reach the oldest generation, which play alone would not collect
        // for many areas to come. In the background, this costs the frame no pause worth a name.
        if (keys.Count > 0)
            GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }
}
