using Vornale.Engine.Content.Library;

namespace Vornale.Engine.Content;

/// <summary>A file of objects: a scene or a template. Referring to one costs nothing, as it is read only when used.</summary>
public abstract class TreeAsset : DataAsset
{
    private protected TreeAsset() { }

    internal ContentLibrary Library { get; private set; } = null!;

    internal AssetFile File { get; private set; } = null!;

    internal void Locate(ContentLibrary library, AssetFile file) => (Library, File) = (library, file);
}
