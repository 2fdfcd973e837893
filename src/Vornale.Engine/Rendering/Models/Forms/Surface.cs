namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>
/// The skin of one shape while it is being made: points, and convex faces between them. Faces that
/// share a point are shaded smoothly, so a sharp edge is made by doubling its points.
/// </summary>
internal sealed class Surface
{
    public List<Vector3> Points { get; } = [];

    /// <summary>Corner indices, ordered so that the cross product of the edges points outwards.</summary>
    public List<int[]> Faces { get; } = [];

    public int Add(Vector3 point)
    {
        Points.Add(point);
        return Points.Count - 1;
    }

    public int[] Add(IEnumerable<Vector3> points) => [.. points.Select(Add)];

    /// <summary>Adds a circle that runs from <paramref name="across"/> towards <paramref name="onward"/>; one without a radius is a single point.</summary>
    public int[] AddRing(Vector3 centre, Vector3 across, Vector3 onward, float radius, int sides)
    {
        if (radius < 1e-5f)
            return [Add(centre)];

        return Add(
            Enumerable
                .Range(0, sides)
                .Select(side =>
                {
                    var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                    return centre + (across * cos + onward * sin) * radius;
                })
        );
    }

    /// <summary>Stretches faces between two rings, either of which may be a single point.</summary>
    public void Join(int[] from, int[] to)
    {
        var sides = Math.Max(from.Length, to.Length);
        if (sides < 3)
            return;

        // Every model is made of thousands of these faces, so each costs one array and nothing more.
        Span<int> corners = stackalloc int[4];
        for (var side = 0; side < sides; side++)
        {
            var count = 0;
            foreach (
                var corner in (ReadOnlySpan<int>)
                    [
                        from[side % from.Length],
                        from[(side + 1) % from.Length],
                        to[(side + 1) % to.Length],
                        to[side % to.Length],
                    ]
            )
            {
                if (!corners[..count].Contains(corner))
                    corners[count++] = corner;
            }
            Faces.Add(corners[..count].ToArray());
        }
    }

    public void Deform(Func<Vector3, Vector3> move)
    {
        for (var i = 0; i < Points.Count; i++)
            Points[i] = move(Points[i]);
    }

    public (Vector3 Min, Vector3 Max) Extent() => (Points.Aggregate(Vector3.Min), Points.Aggregate(Vector3.Max));

    /// <summary>The same skin with no point shared, so that every face is shaded flat.</summary>
    public Surface Faceted()
    {
        var faceted = new Surface();
        foreach (var face in Faces)
            faceted.Faces.Add(faceted.Add(face.Select(corner => Points[corner])));
        return faceted;
    }

    /// <summary>Larger faces count for more, which keeps the sides of a bevelled box flat.</summary>
    public Vector3[] Normals()
    {
        var normals = new Vector3[Points.Count];
        foreach (var face in Faces)
        {
            var area = AreaVector(face);
            foreach (var corner in face)
                normals[corner] += area;
        }

        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Length() > 1e-12f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        return normals;
    }

    public float Volume() => Faces.Sum(face => Vector3.Dot(Points[face[0]], AreaVector(face))) / 3f;

    public Vector3 AreaVector(int[] face)
    {
        var origin = Points[face[0]];
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
            sum += Vector3.Cross(Points[face[i - 1]] - origin, Points[face[i]] - origin);
        return sum / 2f;
    }
}
