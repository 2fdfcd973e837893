using Vornale.Engine.Content.Library;
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Content.Building;

/// <summary>A scene on its way from its file to the game: built dormant, piece by piece, then woken at once.</summary>
internal sealed class SceneBuild
{
    private readonly SceneAsset asset;
    private readonly ErrorList errors;
    private readonly TreeBuilder builder;
    private readonly IEnumerator<SceneObject> pieces;
    private readonly SourceLine top;

    public SceneBuild(SceneAsset asset, ErrorList errors)
    {
        (this.asset, this.errors, top) = (asset, errors, asset.File.Top);
        var scope = new ReadScope(asset.Library, errors);
        var file = scope.Open(asset.File.Path);
        file.AllowOnly("a scene", ["name", "ground", "objects"]);

        var ground = file["ground"] is { } key ? AssetReader.ReadKey(key, typeof(IGround)) : null;
        // A ground with mistakes of its own may not be able to answer.
        builder = new TreeBuilder(scope, errors.All.Count == 0 ? ground as IGround : null);
        pieces = builder.BuildScene(file["objects"]?.Items ?? []).GetEnumerator();
    }

    public IReadOnlyList<SceneObject> Roots => builder.Roots;

    /// <returns>False when nothing was left to build.</returns>
    public bool BuildPiece()
    {
        try
        {
            return pieces.MoveNext();
        }
        catch (Exception thrown)
        {
            errors.Add(top, thrown);
            return false;
        }
    }

    public void BuildRest()
    {
        while (BuildPiece()) { }
    }

    /// <summary>Takes components out before any of their steps has run.</summary>
    public void Remove(Predicate<Component> unwanted)
    {
        foreach (var root in Roots)
            root.GetComponentsInChildren<Component>(includeInactive: true)
                .FindAll(unwanted)
                .ForEach(each => each.DestroyNow());
    }

    /// <summary>Puts the objects into a new scene and runs their creation, enable and start steps.</summary>
    public Scene Wake()
    {
        var scene = Scenes.Create(asset.SceneName);
        scene.Key = asset.Key;
        scene.Adopt([.. Roots]);
        Lifecycle.Current.RunStarts();
        return scene;
    }
}
