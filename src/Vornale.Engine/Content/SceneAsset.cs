namespace Vornale.Engine.Content;

/// <summary>A scene's file, for members that name a scene. <see cref="SceneLoader"/> loads it by its key.</summary>
[AssetKind("scene")]
public sealed class SceneAsset : TreeAsset
{
    private SceneAsset() { }

    /// <summary>The name that the scene has once it is loaded.</summary>
    public string SceneName => Library.Source.Parse(File.Path).Root["name"]?.Text ?? Name;
}
