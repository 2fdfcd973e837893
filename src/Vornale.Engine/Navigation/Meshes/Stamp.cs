namespace Vornale.Engine.Navigation.Meshes;

/// <summary>What lies over what. Within a layer, the stamp added last is on top.</summary>
internal enum StampLayer
{
    Sea,
    Ground,
    Deck,
    Obstacle,
}

/// <summary>A patch as it is painted onto the mesh.</summary>
internal sealed class Stamp(GroundPatch patch, StampLayer layer)
{
    public GroundPatch Patch { get; } = patch;
    public StampLayer Layer { get; } = layer;
    public Rect Extent { get; } =
        Rect.Around(patch.Rings is [var only] ? only : [.. patch.Rings.SelectMany(ring => ring)]);

    private IEnumerable<Vector2> Corners => Patch.Rings.SelectMany(ring => ring);

    public static Stamp Blocking(params Vector2[][] rings) =>
        new(new GroundPatch(NavigationArea.NotWalkable, rings, _ => 0f), StampLayer.Obstacle);

    /// <summary>Whether each corner lies within a distance of its counterpart.</summary>
    public bool Resembles(Stamp other, float distance) =>
        Corners.Count() == other.Corners.Count()
        && Corners.Zip(other.Corners, Vector2.Distance).All(shift => shift <= distance);
}
