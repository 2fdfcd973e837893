using Vornale.Engine.Content.Library;

namespace Vornale.Engine.Content.Reading;

/// <summary>What a value is read against.</summary>
/// <param name="Library">Where keys are looked up.</param>
/// <param name="Errors">Where mistakes go.</param>
/// <param name="Owner">The object that paths start at; null inside a data asset.</param>
/// <param name="SceneRoots">The top objects of the scene being built; null inside a template.</param>
internal sealed record ReadScope(
    ContentLibrary Library,
    ErrorList Errors,
    SceneObject? Owner = null,
    IReadOnlyList<SceneObject>? SceneRoots = null
)
{
    public ContentValue Open(string path)
    {
        var (root, errors) = Library.Source.Parse(path);
        Errors.AddRange(errors);
        return new ContentValue(root, this);
    }
}
