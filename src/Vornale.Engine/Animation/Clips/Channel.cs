namespace Vornale.Engine.Animation.Clips;

/// <summary>
/// The numbers that a pose holds for each target. All are zero at rest, so poses blend by plain sums.
/// </summary>
internal enum Channel
{
    X,
    Y,
    Z,
    Pitch,
    Yaw,
    Roll,
    Width,
    Height,
    Depth,

    /// <summary>A member's value, times its coverage.</summary>
    Value,

    /// <summary>How far the clips that are playing have a say over the target, from 0 to 1.</summary>
    Coverage,
}
