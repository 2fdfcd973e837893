using Vornale.Engine.Content.Reading;

namespace Vornale.LevelSystem;

/// <summary>What a scene is to the loader.</summary>
public enum SceneType
{
    Normal,

    /// <summary>Becomes the active scene once it is loaded.</summary>
    Active,

    /// <summary>A loading screen, which stays while the current scenes are unloaded.</summary>
    Loading,

    /// <summary>Stays while the current scenes are unloaded.</summary>
    Persistent,
}

/// <summary>
/// Names a scene of the build or of the asset catalog. Records are told apart by identity, never by name. Content
/// writes a key alone for an ordinary scene of the catalog.
/// </summary>
public sealed class SceneReference(
    string sceneName,
    AssetReference<SceneAsset>? catalogScene,
    SceneLoadMode loadMode,
    SceneType sceneType,
    bool isCatalogScene
) : IShorthand
{
    [Authored]
    private bool isCatalogScene = isCatalogScene;

    [Authored]
    private AssetReference<SceneAsset>? catalogScene = catalogScene;

    [Authored]
    private SceneType sceneType = sceneType;

    private SceneReference()
        : this("", null, SceneLoadMode.Additive, SceneType.Normal, false) { }

    [Authored]
    public string SceneName { get; private set; } = sceneName;

    /// <summary>For catalog scenes only: scenes of the build are always added to the loaded ones.</summary>
    [Authored]
    public SceneLoadMode LoadMode { get; private set; } = loadMode;

    public bool IsLoadingType => sceneType == SceneType.Loading;
    public bool IsActiveType => sceneType == SceneType.Active;
    public bool IsPersistentType => sceneType == SceneType.Persistent;
    public bool IsCatalogScene => isCatalogScene && catalogScene is { IsValid: true };
    public string CatalogKey => IsCatalogScene ? catalogScene!.Key : "";

    public override string ToString() => SceneName;

    bool IShorthand.Read(ContentValue value)
    {
        if (!value.IsScalar)
            return false;

        (SceneName, catalogScene, isCatalogScene) = (value.Text, value.As<AssetReference<SceneAsset>>(), true);
        return true;
    }
}
