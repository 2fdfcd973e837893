namespace Vornale.Engine.Physics.Shapes;

/// <summary>Everything within a radius of a line: a capsule or, when the line is a point, a sphere.</summary>
internal sealed class RoundShape : Shape
{
    private const int SearchSteps = 20;

    private Vector3 from;
    private Vector3 to;
    private float radius;

    public RoundShape Set(Vector3 center, Vector3 halfLine, float newRadius)
    {
        (from, to, radius) = (center - halfLine, center + halfLine, newRadius);
        Bounds = Bounds.Of(from, to).Grown(radius);
        return this;
    }

    public override Vector3 ClosestPoint(Vector3 point) =>
        Maths.MoveTowards(ClosestOnSegment(from, to, point), point, radius);

    public bool Overlaps(Shape convex)
    {
        if (convex is RoundShape ball && ball.from == ball.to)
            return Vector3.Distance(ClosestOnSegment(from, to, ball.from), ball.from) <= radius + ball.radius;

        // Along a line, the distance to a convex shape has one lowest point; narrow in on it.
        var (low, high) = (from, to);
        for (var step = 0; step < SearchSteps; step++)
        {
            var (a, b) = (Vector3.Lerp(low, high, 0.45f), Vector3.Lerp(low, high, 0.55f));
            var (gapA, gapB) = (
                Vector3.Distance(a, convex.ClosestPoint(a)),
                Vector3.Distance(b, convex.ClosestPoint(b))
            );
            var gap = Math.Min(gapA, gapB);
            if (gap <= radius)
                return true;
            if (gap - Vector3.Distance(low, high) > radius)
                return false;

            (low, high) = gapA < gapB ? (low, b) : (a, high);
        }
        return false;
    }
}
