using Vornale.Engine.Navigation;
using Vornale.Engine.Navigation.Meshes;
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

    /// <summary>
    /// Whether boats may sail the water that the land closes round, such as a lagoon: a sea of its own, which a boat
    /// reaches only by being brought there.
    /// </summary>
    [Authored]
    private bool sailableLagoons;

    protected override IEnumerable<GroundPatch> Patches()
    {
        var aground = terrain.Heights.Contours(Keel);
        return
        [
            Patch(NavigationArea.NotWalkable, aground),
            // Brooks and lagoons may be deep enough for a boat, but are no part of the sea.
            Patch(NavigationArea.NotWalkable, [terrain.Coast.Trace.Points]),
            .. sailableLagoons ? [Patch(NavigationArea.Ocean, Lagoons(aground), _ => 0f)] : Array.Empty<GroundPatch>(),
            Patch(NavigationArea.Transition, terrain.Heights.Contours(TerrainAsset.TideLine)),
            Patch(NavigationArea.Walkable, terrain.Heights.Contours(TerrainAsset.TurfLine)),
            Patch(NavigationArea.NotWalkable, terrain.CliffNearness.Contours(TerrainAsset.CliffMargin)),
        ];
    }

    /// <summary>
    /// The shores of the water within the land, with the islets in that water. A contour keeps the higher ground on
    /// one side, so a shore that closes round water turns the other way from the island's own.
    /// </summary>
    private static List<Vector2[]> Lagoons(List<Vector2[]> aground)
    {
        if (aground.Count == 0)
            return [];

        var island = MathF.Sign(SignedArea(aground.MaxBy(ring => MathF.Abs(SignedArea(ring)))!));
        var shores = aground.FindAll(ring => MathF.Sign(SignedArea(ring)) == -island);
        var islets = aground.FindAll(ring =>
            MathF.Sign(SignedArea(ring)) == island && shores.Exists(shore => Ring.Contains(shore, ring[0]))
        );
        return [.. shores, .. islets];
    }

    private static float SignedArea(Vector2[] ring)
    {
        var doubled = 0f;
        for (var i = 0; i < ring.Length; i++)
            doubled += Planar.Cross(ring[i], ring[(i + 1) % ring.Length]);
        return doubled / 2f;
    }

    private GroundPatch Patch(
        NavigationArea area,
        IEnumerable<Vector2[]> rings,
        Func<Vector2, float>? heightAt = null
    ) =>
        new(
            area,
            [.. rings.Select(ring => RingSimplifier.Simplify(ring, Tolerance)).Where(ring => ring.Length >= 3)],
            heightAt ?? terrain.HeightAt
        );
}
