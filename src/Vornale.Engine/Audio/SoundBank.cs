namespace Vornale.Engine.Audio;

/// <summary>
/// Sounds to be made ahead of need, so that they start at once. A sound in no bank is made when it is first played
/// and starts a moment late, which suits tunes and ambiences.
/// </summary>
[AssetKind("bank")]
public sealed class SoundBank : DataAsset
{
    /// <summary>The label that the bank's sounds carry.</summary>
    [Authored]
    public string SoundLabel { get; set; } = "";
}
