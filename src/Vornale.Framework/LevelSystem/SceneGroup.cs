namespace Vornale.LevelSystem;

/// <summary>Scenes that are loaded together, in order.</summary>
[AssetKind("group")]
public sealed class SceneGroup : DataAsset
{
    [Authored]
    private SceneGroupInternal sceneGroup = new();

    public SceneGroupInternal InternalGroup => sceneGroup;
    public string GroupID => sceneGroup.GroupID;
    public IReadOnlyList<SceneReference> Scenes => sceneGroup.Scenes;
}

/// <summary>The contents of a <see cref="SceneGroup"/>, which the loader also puts together for itself.</summary>
public sealed class SceneGroupInternal(IEnumerable<SceneReference> scenes)
{
    [Authored]
    private string groupID = "NewSceneGroup";

    [Authored]
    private List<SceneReference> sceneReferences = [.. scenes];

    public SceneGroupInternal()
        : this([]) { }

    public string GroupID => groupID;
    public IReadOnlyList<SceneReference> Scenes => sceneReferences;
}
