using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain.Drawing;

/// <summary>Turns a terrain's triangles into meshes: smooth ground, and faceted cliffs in layers of rock.</summary>
internal sealed class TerrainMesher(TerrainAsset terrain)
{
    private const float ChunkSize = 24f;
    private const float LayerThickness = 1.1f;

    private readonly Relief relief = terrain.Relief;
    private readonly Vector3[] groundNormals = GroundNormals(terrain.Relief);

    public IEnumerable<Mesh> Chunks() =>
        relief.RaisedFacets.GroupBy(ChunkOf).Select((facets, number) => Build($"{terrain.Name} {number + 1}", facets));

    /// <summary>Cliffs have no say in these, so that the ground above and below them is lit as level to the very edge.</summary>
    private static Vector3[] GroundNormals(Relief relief)
    {
        var sums = new Vector3[relief.Corners.Length];
        foreach (var facet in relief.Facets)
        {
            if (relief.IsSteep(facet))
                continue;

            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
                sums[corner] += relief.FacingOf(facet);
        }
        return Array.ConvertAll(sums, Direction);
    }

    private static Vector3 Direction(Vector3 facing) => facing == Vector3.Zero ? Vector3.Up : Vector3.Normalize(facing);

    private (int, int) ChunkOf(Facet facet)
    {
        var place = (relief.CentreOf(facet).XZ - relief.Bounds.Min) / ChunkSize;
        return ((int)place.X, (int)place.Y);
    }

    private Mesh Build(string name, IEnumerable<Facet> facets)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var groundVertices = new Dictionary<int, int>();
        foreach (var facet in facets)
        {
            if (relief.IsSteep(facet))
                AddCliff(facet);
            else
                AddGround(facet);
        }
        return new(name, [.. vertices], [.. indices]);

        void AddCliff(Facet facet)
        {
            var (normal, color) = (Direction(relief.FacingOf(facet)), CliffColor(relief.CentreOf(facet)));
            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
            {
                indices.Add(vertices.Count);
                vertices.Add(new(relief.Corners[corner], normal, color));
            }
        }

        void AddGround(Facet facet)
        {
            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
            {
                var position = relief.Corners[corner];
                var color = position.Y > TerrainAsset.TurfLine ? terrain.Colors.Turf : terrain.Colors.WetSand;
                if (groundVertices.TryAdd(corner, vertices.Count))
                    vertices.Add(new(position, groundNormals[corner], color));
                indices.Add(groundVertices[corner]);
            }
        }
    }

    private Color CliffColor(Vector3 point)
    {
        if (terrain.Forms.Any(form => form.HasLipAt(point.XZ)))
            return terrain.Colors.TurfEdge;

        var layer = Noise.Perlin((point.X + point.Z) * 0.2f, point.Y / LayerThickness);
        return Color.Lerp(terrain.Colors.Rock, terrain.Colors.RockLayer, Maths.InverseLerp(0.3f, 0.7f, layer));
    }
}
