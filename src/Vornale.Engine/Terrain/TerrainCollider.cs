using Vornale.Engine.Physics;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain;

/// <summary>A terrain for casts to hit: all of it, or the strip between two values of x. Its object stands at the origin.</summary>
public sealed class TerrainCollider : GroundCollider
{
    [Authored]
    private TerrainAsset terrain = null!;

    [Authored]
    private float west = float.MinValue;

    [Authored]
    private float east = float.MaxValue;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        // Filled in place: a land has hundreds of thousands of facets, and an array for each would be as many objects.
        Facet[] facets = [.. terrain.Relief.RaisedFacets.Where(IsInStrip)];
        var indices = new int[facets.Length * 3];
        for (var i = 0; i < facets.Length; i++)
            (indices[i * 3], indices[i * 3 + 1], indices[i * 3 + 2]) = (facets[i].A, facets[i].B, facets[i].C);
        SetTriangles(terrain.Relief.Corners, indices);
    }

    private bool IsInStrip(Facet facet) => terrain.Relief.CentreOf(facet).X is var x && x >= west && x < east;
}
