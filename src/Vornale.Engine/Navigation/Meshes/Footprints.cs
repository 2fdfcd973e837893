using NetTopologySuite.Geometries;
using NetTopologySuite.Operation.Buffer;

namespace Vornale.Engine.Navigation.Meshes;

/// <summary>The ground that obstacles take away: their outlines, grown to keep an agent's body clear of them.</summary>
internal static class Footprints
{
    public const float Clearance = 0.3f;

    /// <summary>Corners are cut off, so that whoever brushes one is eased around it.</summary>
    public static Stamp Box(Vector2 centre, Vector2 right, Vector2 halfSize)
    {
        var forward = new Vector2(-right.Y, right.X);
        var outer = halfSize + new Vector2(Clearance);
        var inner = halfSize + new Vector2(Clearance * (MathF.Sqrt(2f) - 1f));
        return Stamp.Blocking([
            At(outer.X, inner.Y),
            At(inner.X, outer.Y),
            At(-inner.X, outer.Y),
            At(-outer.X, inner.Y),
            At(-outer.X, -inner.Y),
            At(-inner.X, -outer.Y),
            At(inner.X, -outer.Y),
            At(outer.X, -inner.Y),
        ]);

        Vector2 At(float x, float z) => centre + right * x + forward * z;
    }

    /// <summary>A corner faces each of the eight keyboard directions, so no walker meets a side head-on.</summary>
    public static Stamp Circle(Vector2 centre, float radius)
    {
        var ring = new Vector2[8 * (1 + (int)(radius / 1.5f))];
        for (var i = 0; i < ring.Length; i++)
        {
            var (sine, cosine) = MathF.SinCos(MathF.Tau * i / ring.Length);
            ring[i] = centre + new Vector2(cosine, sine) * (radius + Clearance);
        }
        return Stamp.Blocking(ring);
    }

    public static Stamp Fence(IEnumerable<Vector2> posts, float thickness)
    {
        var line = new LineString([.. posts.Select(post => new Coordinate(post.X, post.Y))]);
        var grown = (Polygon)line.Buffer(thickness / 2f + Clearance, new BufferParameters(quadrantSegments: 2));
        return Stamp.Blocking([.. grown.Holes.Prepend(grown.Shell).Select(CornersOf)]);
    }

    private static Vector2[] CornersOf(LinearRing ring) =>
        [.. ring.Coordinates.Skip(1).Select(corner => new Vector2((float)corner.X, (float)corner.Y))];
}
