namespace Vornale.Engine.Animation.Clips;

/// <summary>Clips that several graphs can use. A model may lack some of the joints they move.</summary>
[AssetKind("clips")]
internal sealed class ClipSet : DataAsset
{
    [Authored]
    public Dictionary<string, Clip> Clips { get; private set; } = [];
}
