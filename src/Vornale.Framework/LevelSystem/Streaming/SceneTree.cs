namespace Vornale.LevelSystem.Streaming;

/// <summary>Lists, for each area, the scenes that are loaded while the player is in it.</summary>
public sealed class SceneTree : DataAsset
{
    [Authored]
    private List<SceneTreeEntry> entries = [];

    public IReadOnlyList<SceneTreeEntry> Entries => entries;

    public SceneTreeEntry? GetEntryForArea(string areaId) => entries.Find(entry => entry.Area?.Id == areaId);

    public SceneTreeEntry? GetDefaultEntry() => entries.FirstOrDefault();
}

/// <summary>One area's scenes.</summary>
public sealed class SceneTreeEntry
{
    [Authored]
    private AssetReference<SceneAsset>? mainScene;

    [Authored]
    private List<AssetReference<SceneAsset>?> additionalScenes = [];

    [Authored]
    public AreaUniqueId? Area { get; private set; }

    /// <summary>Where an authoring tool draws the entry. The game makes no use of it.</summary>
    [Authored]
    public Vector2 NodeEditorPosition { get; private set; }

    /// <summary>The main scene first. Invalid references are among them.</summary>
    public IEnumerable<AssetReference<SceneAsset>?> ScenesToLoad =>
        mainScene is null ? additionalScenes : additionalScenes.Prepend(mainScene);
}
