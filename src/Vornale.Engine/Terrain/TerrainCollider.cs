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
        var facets = terrain.Relief.RaisedFacets.Where(IsInStrip);
        SetTriangles(terrain.Relief.Corners, [.. facets.SelectMany(facet => new[] { facet.A, facet.B, facet.C })]);
    }

    private bool IsInStrip(Facet facet) => terrain.Relief.CentreOf(facet).X is var x && x >= west && x < east;
}
