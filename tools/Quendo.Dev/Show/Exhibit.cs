/*
 * Turns content into exhibits: Of returns a recipe that makes nothing until it is run with a
 * studio, ModelsUnder lists a folder's models, and BoundsOf measures what renderers cover so that
 * a camera can frame it.
 */
using Vornale.Engine.Rendering;

namespace Quendo.Dev.Show;

/// <summary>Puts models and templates in the studio.</summary>
internal static class Exhibit
{
    public static Func<Studio, SceneObject> Of(ObjectTemplate template) => studio => studio.Place(template);

    public static Func<Studio, SceneObject> Of(Mesh model) =>
        _ => new SceneObject(model.Name).AddComponent<MeshRenderer>(renderer => renderer.Mesh = model).SceneObject;

    /// <summary>
    /// The slash added to the folder keeps "props" from matching "props-old/box". Models in deeper
    /// folders match too, and no match gives an empty list.
    /// </summary>
    public static List<Mesh> ModelsUnder(string folder) =>
        [.. AssetCatalog.All<Mesh>().Where(model => model.Key.StartsWith($"{folder}/", StringComparison.Ordinal))];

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
