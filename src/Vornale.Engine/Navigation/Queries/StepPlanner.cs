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
        var start = corners[0];
        var strides = (int)MathF.Ceiling(move.Length() / Stride);
        var stride = move / strides;
        for (var i = 0; i < strides; i++)
            corners.Add(StrideAlong(corners[^1], stride, mask));

        var headway = Vector2.Dot(corners[^1].Point - start.Point, move) / move.LengthSquared();
        if (headway >= LeastHeadway)
            return;

        // Close the last of the gap, but do not creep sideways.
        corners.RemoveRange(1, strides);
        var approach = walker.Slide(start, move * headway, mask);
        if (Vector2.Dot((approach.Point - start.Point).Normalized(), move.Normalized()) > LeastHeadway)
            corners.Add(approach);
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
