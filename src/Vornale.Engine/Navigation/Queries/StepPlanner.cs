using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Queries;

/// <summary>
/// Plans the next metre or so for someone who is steered by hand. It never looks for a way around: it follows a wall
/// met at a slant without losing pace, rounds a tree, and stops at a wall met head-on.
/// </summary>
internal sealed class StepPlanner(MeshWalker walker)
{
    private const float Stride = 0.2f;

    /// <summary>The share of a step that must lead the wanted way. Within 14° of head-on, a long wall gives less.</summary>
    private const float LeastHeadway = 0.25f;

    private const float ShortestStep = 0.02f;

    private static readonly float[] Leanings = [30f, -30f, 60f, -60f];

    public bool TryPlan(MeshPoint start, Vector2 move, AreaMask mask, NavigationPath path)
    {
        path.Clear();
        var corners = path.Points;
        corners.Add(start);
        if (walker.WalkStraight(start, start.Point + move, mask) is { } inSight)
            corners.Add(inSight);
        else
            FollowWalls(corners, move, mask);

        if (Vector2.Distance(start.Point, corners[^1].Point) < ShortestStep)
        {
            path.Clear();
            return false;
        }

        path.Status = PathStatus.Complete;
        path.IsStep = true;
        return true;
    }

    private void FollowWalls(List<MeshPoint> corners, Vector2 move, AreaMask mask)
    {
        var headway = Strides(corners, move, move, mask);
        if (headway >= LeastHeadway)
            return;

        // A short face met head-on, such as a post's or the joint of two fence rails, is a bump on a longer edge that
        // is met at a slant: leaning aside finds the way along that edge, and a long wall met head-on still stops.
        foreach (var degrees in Leanings)
        {
            if (Strides(corners, Turned(move, degrees), move, mask) >= LeastHeadway)
                return;
        }

        // Close the last of the gap, but do not creep sideways.
        var start = corners[0];
        var approach = walker.Slide(start, move * headway, mask);
        if (Vector2.Dot((approach.Point - start.Point).Normalized(), move.Normalized()) > LeastHeadway)
            corners.Add(approach);
    }

    /// <summary>
    /// Strides along a push, and keeps the strides only when they make enough headway the wanted way.
    /// </summary>
    /// <returns>The share of the wanted move that the strides make.</returns>
    private float Strides(List<MeshPoint> corners, Vector2 push, Vector2 move, AreaMask mask)
    {
        var start = corners[0];
        var strides = (int)MathF.Ceiling(push.Length() / Stride);
        var stride = push / strides;
        for (var i = 0; i < strides; i++)
            corners.Add(StrideAlong(corners[^1], stride, mask));

        var headway = Vector2.Dot(corners[^1].Point - start.Point, move) / move.LengthSquared();
        if (headway < LeastHeadway)
            corners.RemoveRange(1, strides);
        return headway;
    }

    private static Vector2 Turned(Vector2 move, float degrees)
    {
        var (sine, cosine) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        return new Vector2(move.X * cosine - move.Y * sine, move.X * sine + move.Y * cosine);
    }

    private MeshPoint StrideAlong(MeshPoint from, Vector2 stride, AreaMask mask)
    {
        var slid = walker.Slide(from, stride, mask);

        // Dead on, a wall favours neither side, so try the right.
        if (Planar.Coincide(slid.Point, from.Point))
            slid = walker.Slide(from, stride + new Vector2(stride.Y, -stride.X) * 0.1f, mask);

        var made = slid.Point - from.Point;
        var lost = stride.Length() - made.Length();
        if (lost < Planar.Tolerance || Planar.Coincide(slid.Point, from.Point))
            return slid;

        // Making up the lost length must never lead back out of a corner, or the walker would swing in it.
        var farther = walker.Slide(slid, made.Normalized() * lost, mask);
        return Vector2.Dot(farther.Point - slid.Point, stride.Normalized()) > -Planar.Tolerance ? farther : slid;
    }
}
