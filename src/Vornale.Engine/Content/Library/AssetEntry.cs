using Vornale.Engine.Content.Yaml;

namespace Vornale.Engine.Content.Library;

/// <summary>One asset of the catalog, from the moment its key is known to when it has been loaded.</summary>
internal sealed class AssetEntry(AssetFile file, string key, Node body, Node? header = null)
{
    public AssetFile File => file;
    public string Key => key;
    public SourceLine Line => body.Line;

    /// <summary>What a data file says about this asset.</summary>
    public Node Body => body;

    /// <summary>What a file of many assets says about them all.</summary>
    public Node? Header => header;

    public AssetOutline? Outline { get; set; }
    public bool IsBeingOutlined { get; set; }
    public DataAsset? Asset { get; set; }

    /// <summary>The mistakes in it and in what it refers to, kept so that every later load fails as the first did.</summary>
    public ErrorList Errors { get; } = new();
}
