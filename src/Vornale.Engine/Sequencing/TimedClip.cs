namespace Vornale.Engine.Sequencing;

/// <summary>A clip placed on a track: when it starts, how long it lasts, and what it does.</summary>
public sealed class TimedClip
{
    [Authored]
    private double start;

    [Authored]
    private double duration = 1;

    [Authored]
    private ClipAsset clip = null!;

    public double Start => start;

    public double Duration => duration;

    public double End => start + duration;

    public ClipAsset Clip => clip;
}
