namespace Vornale.LevelSystem.Streaming;

/// <summary>
/// The open water of a stretch of sea around its object: wherever no ground of its layers lies under a place, that
/// place is in this area. A shore's ground goes on under the water for a while, and so does its own area.
/// </summary>
public sealed class OpenWaterArea : AreaDefinition
{
    /// <summary>Its extent along the world's x and z.</summary>
    [Authored]
    private Vector2 size = new(100f);

    public override bool ContainsPosition(Vector3 position)
    {
        var offset = Vector2.Abs(position.XZ - Transform.Position.XZ);
        return offset.X <= size.X / 2f && offset.Y <= size.Y / 2f && !TryFindGroundUnder(position, out _);
    }
}
