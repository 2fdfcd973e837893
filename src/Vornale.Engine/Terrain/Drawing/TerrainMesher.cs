using Vornale.Engine.Rendering;
using Vornale.Engine.Terrain.Shaping;

namespace Vornale.Engine.Terrain.Drawing;

/// <summary>Turns a terrain's triangles into meshes, shaded smoothly except where ground, rock and turf lip meet.</summary>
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
            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
                facings[corner, (int)face] += facing;
        }
    }

    /// <summary>What a facet is drawn as.</summary>
    private enum Face
    {
        Ground,
        Lip,
        Rock,
    }

    public IEnumerable<Mesh> Chunks() =>
        facets
            .GroupBy(entry => ChunkOf(entry.Facet))
            .Select((chunk, number) => Build($"{terrain.Name} {number + 1}", chunk));

    private Face FaceOf(Facet facet)
    {
        if (!relief.IsSteep(facet))
            return Face.Ground;

        var (a, b, c) = (relief.Corners[facet.A].XZ, relief.Corners[facet.B].XZ, relief.Corners[facet.C].XZ);
        return terrain.Forms.Any(form => form.HasLipAt(a) && form.HasLipAt(b) && form.HasLipAt(c))
            ? Face.Lip
            : Face.Rock;
    }

    private (int, int) ChunkOf(Facet facet)
    {
        var place = (relief.CentreOf(facet).XZ - relief.Bounds.Min) / ChunkSize;
        return ((int)place.X, (int)place.Y);
    }

    private Mesh Build(string name, IEnumerable<(Facet, Face)> chunk)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        var made = new Dictionary<(int, Face), int>();
        foreach (var (facet, face) in chunk)
        {
            foreach (var corner in (ReadOnlySpan<int>)[facet.A, facet.B, facet.C])
            {
                if (made.TryAdd((corner, face), vertices.Count))
                    vertices.Add(VertexAt(corner, face));
                indices.Add(made[(corner, face)]);
            }
        }
        return new(name, [.. vertices], [.. indices]);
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
        return new(position, facing == Vector3.Zero ? Vector3.Up : Vector3.Normalize(facing), color);
    }

    private Color RockAt(Vector3 point)
    {
        var layer = Noise.Perlin((point.X + point.Z) * 0.3f, point.Y / LayerThickness);
        return Color.Lerp(terrain.Colors.Rock, terrain.Colors.RockLayer, Maths.InverseLerp(0.3f, 0.7f, layer));
    }
}
