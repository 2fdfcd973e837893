namespace Vornale.SaveSystem;

/// <summary>
/// The values that a number of a save record can sensibly have. One outside it is brought to the nearest end when
/// the record is read, so that a damaged amount costs the player nothing else. On a list or a vector it holds for each
/// number in it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SaveRangeAttribute(double min, double max) : Attribute
{
    public double Min => min;

    public double Max => max;

    /// <summary>
    /// Whether a value outside is left out instead: for an index that picks what is unlocked, the nearest end would be
    /// something else that the player has not earned.
    /// </summary>
    public bool LeavesOutOthers { get; init; }
}
