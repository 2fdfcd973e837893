/*
 * Picks the starting area and loads its scenes and the authored groups as a single request to the
 * levels service. WhenStarted begins the work, which first waits for any running load to end, as
 * the service refuses a second one. Without a scene tree, or without usable area scenes, the
 * groups are loaded alone. A failed outcome makes the game give up.
 */
using Vornale.LevelSystem.Streaming;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace Vornale.LevelSystem.Boot;

/// <summary>Turns the boot into the game: loads the game's scene groups together with the area the player starts in.</summary>
public sealed class LoadSceneGroup : Component
{
    private const string LogPrefix = "[LoadSceneGroup] ";
    /// <summary>
    /// Game time, counted by the levels service; when it runs out, the TimeoutException ends
    /// LoadAsync before anything is requested.
    /// </summary>
    private const float LoaderTimeoutSeconds = 30f;

    [Authored]
    private List<SceneGroup> sceneGroups = [];

    [Authored]
    private bool useCustomLoadOptions;

    [Authored]
    private SceneLoadOptions customLoadOptions = new();

    [Authored]
    private SceneTree? sceneTree;

    [Authored]
    private BasePlayerAreaProvider? playerAreaProvider;

    /// <summary>Where to start when no known area is saved.</summary>
    [Authored]
    private AreaUniqueId? fallbackArea;

    public static List<SceneReference> BuildInitialAreaScenes(SceneTreeEntry? entry)
    {
        List<SceneReference> scenes = [];
        // A null entry counts as one without scenes, so the caller gets an empty list and never
        // null.
        foreach (var reference in entry?.ScenesToLoad ?? [])
        {
            if (reference is { IsValid: true })
                scenes.Add(WrapAsSceneReference(reference));
            else
                VorDebug.LogWarning(LogPrefix + "Skipping invalid catalog reference in SceneTree entry.");
        }
        return scenes;
    }

    /// <summary>
    /// Additive mode, so that an area scene joins the others and does not replace them.
    /// </summary>
    public static SceneReference WrapAsSceneReference(AssetReference<SceneAsset> reference) =>
        new(reference.Key, reference, SceneLoadMode.Additive, SceneType.Normal, isCatalogScene: true);

    /// <summary>The entry of the saved area, else of the fallback area, else the tree's first.</summary>
    public SceneTreeEntry? ResolveInitialEntry() =>
        EntryFor(playerAreaProvider?.GetSavedAreaId()) ?? EntryFor(fallbackArea?.Id) ?? sceneTree?.GetDefaultEntry();

    protected override void WhenStarted() => LoadAsync().Forget(this);

    /// <summary>The loading screen would otherwise stay up for ever.</summary>
    private static void GiveUpIfFailed(LoadingProgress outcome)
    {
        if (outcome.Stage == LoadingStage.Failed)
            App.GiveUp();
    }

    /// <summary>
    /// Null for a missing or empty id, which lets ResolveInitialEntry move on to its next choice.
    /// </summary>
    private SceneTreeEntry? EntryFor(string? areaId) =>
        string.IsNullOrEmpty(areaId) ? null : sceneTree?.GetEntryForArea(areaId);

    private async Task LoadAsync()
    {
        if (Levels.Service is not { } levels)
        {
            VorDebug.LogError(LogPrefix + "Levels service not found in ServiceLocator.");
            return;
        }

        // The load that brought this component's own scene is usually still finishing.
        await levels.IsAvailableToLoad(LoaderTimeoutSeconds);

        // Null leaves the choice to the levels service, which takes its settings' default options.
        var options = useCustomLoadOptions ? customLoadOptions : null;
        // The list position serves as the priority, and lower values load first, so the groups
        // keep their authored order.
        var groups = sceneGroups.Select((SceneGroup? group, int index) => (group, index));
        // This path loads the groups alone and returns before the message at the end.
        if (sceneTree is null)
        {
            GiveUpIfFailed(await levels.LoadMultiple(groups, options));
            return;
        }

        var entry = ResolveInitialEntry();
        var areaScenes = BuildInitialAreaScenes(entry);
        // Also true when an entry was found but all its references were invalid; its area id is
        // still published below.
        if (areaScenes.Count == 0)
        {
            VorDebug.LogWarning(LogPrefix + "No SceneTree entry resolved for initial area. Loading SceneGroups only.");
            GiveUpIfFailed(await levels.LoadMultiple(groups, options));
        }
        else
        {
            var alias = entry?.Area?.Alias ?? "Unknown";
            VorDebug.Log(
                $"{LogPrefix}Loading initial area '{alias}' ({areaScenes.Count} scenes) alongside SceneGroups."
            );
            // One call for both, with the area's scenes placed after those of the groups and
            // duplicates dropped.
            GiveUpIfFailed(await levels.LoadMultiple(groups, areaScenes, options));
        }
        // Sent after a failed load as well, with an empty id when no area was resolved.
        Messages.Publish<OnGameScenesLoadedMessage>(message => message.InitialAreaId = entry?.Area?.Id ?? "");
    }
}
