using Vornale.Engine.Navigation;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain;

/// <summary>Opens a terrain's dry land to walkers and its beaches to landings, and keeps boats off the sand.</summary>
public sealed class TerrainNavigation : NavigationGround
{
    /// <summary>Where a hull would run aground.</summary>
    private const float Keel = -0.25f;
    private const float Tolerance = 0.12f;

    [Authored]
    private TerrainAsset terrain = null!;

    protected override IEnumerable<GroundPatch> Patches() =>
        [
            Patch(NavigationArea.NotWalkable, terrain.Heights.Contours(Keel)),
            // Brooks and lagoons may be deep enough for a boat, but are no part of the sea.
            Patch(NavigationArea.NotWalkable, [terrain.Coast.Trace.Points]),
            Patch(NavigationArea.Transition, terrain.Heights.Contours(TerrainAsset.TideLine)),
            Patch(NavigationArea.Walkable, terrain.Heights.Contours(TerrainAsset.TurfLine)),
            Patch(NavigationArea.NotWalkable, terrain.CliffNearness.Contours(TerrainAsset.CliffMargin)),
        ];

    private GroundPatch Patch(NavigationArea area, IEnumerable<Vector2[]> rings) =>
        new(
            area,
            [.. rings.Select(ring => RingSimplifier.Simplify(ring, Tolerance)).Where(ring => ring.Length >= 3)],
            terrain.HeightAt
        );
}
