namespace Vornale.Engine.Physics.Shapes;

/// <summary>A collider's volume in world space.</summary>
internal abstract class Shape
{
    private const float Contact = 1e-4f;
    private const int MostSteps = 256;

    public Bounds Bounds { get; protected set; }

    /// <summary>The point itself when it is inside.</summary>
    public abstract Vector3 ClosestPoint(Vector3 point);

    public static bool Overlap(Shape a, Shape b) =>
        a.Bounds.Overlaps(b.Bounds)
        && (a, b) switch
        {
            (BoxShape first, BoxShape second) => first.Overlaps(second),
            (_, GroundShape) or (GroundShape, _) => false,
            (RoundShape round, _) => round.Overlaps(b),
            (_, RoundShape round) => round.Overlaps(a),
            _ => false,
        };

    /// <summary>How far a ball travels along the ray until it touches. A ball that starts in touch finds nothing.</summary>
    public virtual float? Cast(Ray ray, float radius, float reach)
    {
        var travelled = 0f;
        for (var step = 0; step < MostSteps && travelled <= reach; step++)
        {
            var at = ray.PointAt(travelled);
            var toward = ClosestPoint(at) - at;
            var gap = toward.Length() - radius;
            if (gap <= Contact * (1f + travelled * 0.01f))
                return step == 0 ? null : travelled;

            // A convex shape lies wholly behind the plane at its closest point, so the ball may jump to that plane.
            var approach = Vector3.Dot(ray.Direction, toward) / toward.Length();
            if (approach <= 0f)
                return null;
            travelled += gap / approach;
        }
        return null;
    }

    protected static Vector3 ClosestOnSegment(Vector3 from, Vector3 to, Vector3 point)
    {
        var along = to - from;
        return from + along * Maths.Clamp01(Vector3.Dot(point - from, along) / along.LengthSquared());
    }
}
