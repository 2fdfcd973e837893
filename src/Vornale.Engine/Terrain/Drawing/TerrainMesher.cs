/*
 * Builds the land's mesh from the raised triangles of a Relief. The constructor sorts each
 * triangle into a kind of face and sums the normals at each corner for each kind, over the whole
 * terrain. Land then groups the triangles into squares, and Build appends each group to the shared
 * vertex and index lists as one unbroken range. Both steps rely on the constructor's results,
 * which do not change afterwards.
 */
using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain.Drawing;

/// <summary>
/// Turns a terrain's triangles into one mesh, shaded smoothly except where ground, rock and turf lip meet, with a
/// section for each square of land.
/// </summary>
internal sealed class TerrainMesher
{
    private const float ChunkSize = 24f;
    private const float LayerThickness = 0.9f;

    private readonly TerrainAsset terrain;
    private readonly Relief relief;
    private readonly (Facet Facet, Face Face)[] facets;

    /// <summary>Each kind of face has normals of its own, so that the ground is lit as level to a cliff's very edge.</summary>
    private readonly Vector3[,] facings;

    public TerrainMesher(TerrainAsset terrain)
    {
        this.terrain = terrain;
        relief = terrain.Relief;
        facets = [.. relief.RaisedFacets.Select(facet => (facet, FaceOf(facet)))];
        facings = new Vector3[relief.Corners.Length, Enum.GetValues<Face>().Length];
        foreach (var (facet, face) in facets)
        {
            var facing = relief.FacingOf(facet);
            // Facings are as long as their triangles are large, so larger triangles weigh more in
            // a corner's normal. The sum is only brought to unit length in VertexAt.
            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
                facings[corner, (int)face] += facing;
        }
    }

    /// <summary>What a facet is drawn as.</summary>
    private enum Face
    {
        /// <summary>
        /// The values serve as column numbers in the table of normals, so they must run from 0
        /// without gaps.
        /// </summary>
        Ground,
        Lip,
        Rock,
    }

    public Mesh Land()
    {
        var (vertices, indices, sections) = (new List<Vertex>(), new List<int>(), new List<MeshSection>());
        foreach (var chunk in facets.GroupBy(entry => ChunkOf(entry.Facet)))
            sections.Add(Build(chunk, vertices, indices));
        return new(terrain.Name, [.. vertices], [.. indices]) { Sections = sections };
    }

    private Face FaceOf(Facet facet)
    {
        if (!relief.IsSteep(facet))
            return Face.Ground;

        var (a, b, c) = (relief.Corners[facet.A].XZ, relief.Corners[facet.B].XZ, relief.Corners[facet.C].XZ);
        // One and the same form must have its lip at all three corners; corners on the lips of
        // different forms do not count together.
        return terrain.Forms.Any(form => form.HasLipAt(a) && form.HasLipAt(b) && form.HasLipAt(c))
            ? Face.Lip
            : Face.Rock;
    }

    private (int, int) ChunkOf(Facet facet)
    {
        // A triangle goes whole to the square that holds its centre. A centre 50 metres east and
        // 10 north of the south-west corner gives (2, 0).
        var place = (relief.CentreOf(facet).XZ - relief.Bounds.Min) / ChunkSize;
        return ((int)place.X, (int)place.Y);
    }

    /// <summary>Adds a square of land: its own vertices, and its triangles.</summary>
    private MeshSection Build(IEnumerable<(Facet, Face)> chunk, List<Vertex> vertices, List<int> indices)
    {
        var (firstIndex, firstVertex) = (indices.Count, vertices.Count);
        var made = new Dictionary<(int, Face), int>();
        foreach (var (facet, face) in chunk)
        {
            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
            {
                // The count before adding is the number the new vertex will get. Corners are
                // shared only within one square and one kind of face, yet copies in neighbouring
                // squares match, because their normals come from the table for the whole terrain.
                if (made.TryAdd((corner, face), vertices.Count))
                    vertices.Add(VertexAt(corner, face));
                indices.Add(made[(corner, face)]);
            }
        }
        var corners = vertices[firstVertex..].Select(vertex => vertex.Position);
        return new(firstIndex, indices.Count - firstIndex, Bounds.Of([.. corners]));
    }

    private Vertex VertexAt(int corner, Face face)
    {
        var (position, facing) = (relief.Corners[corner], facings[corner, (int)face]);
        var color = face switch
        {
            Face.Rock => RockAt(position),
            Face.Lip => terrain.Colors.TurfEdge,
            _ => position.Y > TerrainAsset.TurfLine ? terrain.Colors.Turf : terrain.Colors.WetSand,
        };
        // Facings that cancel out leave no direction to normalise, so such a corner points up.
        return new(position, facing == Vector3.Zero ? Vector3.Up : Vector3.Normalize(facing), color);
    }

    private Color RockAt(Vector3 point)
    {
        // Height counts for more than three times as much as distance along the ground, which
        // stretches the noise into flat bands.
        var layer = Noise.Perlin((point.X + point.Z) * 0.3f, point.Y / LayerThickness);
        return Color.Lerp(terrain.Colors.Rock, terrain.Colors.RockLayer, Maths.InverseLerp(0.3f, 0.7f, layer));
    }
}
