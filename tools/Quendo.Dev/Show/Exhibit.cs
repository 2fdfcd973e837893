using Vornale.Engine;
using Vornale.Engine.Rendering;

namespace Quendo.Dev.Show;

/// <summary>Puts models and templates in the studio.</summary>
internal static class Exhibit
{
    public static Func<Studio, SceneObject> Of(ObjectTemplate template) => studio => WithoutGame(template, studio);

    public static Func<Studio, SceneObject> Of(Mesh model) =>
        _ => new SceneObject(model.Name).AddComponent<MeshRenderer>(renderer => renderer.Mesh = model).SceneObject;

    public static List<Mesh> ModelsUnder(string folder) =>
        [.. AssetCatalog.All<Mesh>().Where(model => model.Key.StartsWith($"{folder}/", StringComparison.Ordinal))];

    /// <summary>An instance with only the engine's components: the game's own would miss its services.</summary>
    public static SceneObject WithoutGame(ObjectTemplate template, Studio studio)
    {
        var stand = new SceneObject(template.Name);
        stand.SetActive(false);
        var instance = template.Instantiate(stand.Transform);
        foreach (var component in instance.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component.GetType().Assembly != typeof(EngineHost).Assembly)
                component.Destroy();
        }

        studio.Run();
        instance.SetActive(true);
        stand.SetActive(true);
        return stand;
    }

    /// <summary>The box around what the renderers draw at rest.</summary>
    public static Bounds BoundsOf(IEnumerable<Renderer> renderers) =>
        renderers
            .Where(renderer => renderer.Enabled)
            .Select(renderer =>
                renderer is MeshRenderer { Mesh: { } mesh }
                    ? mesh.Bounds.Transformed(renderer.Transform.WorldMatrix)
                    : renderer.Bounds
            )
            .DefaultIfEmpty()
            .Aggregate((a, b) => a.Including(b));
}
