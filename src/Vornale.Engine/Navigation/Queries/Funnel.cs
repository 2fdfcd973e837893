using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Queries;

/// <summary>Pulls a string taut through a row of portals.</summary>
internal static class Funnel
{
    /// <summary>Adds the string's bends and its end to <paramref name="corners"/>, which holds its start.</summary>
    public static void Pull(List<Portal> corridor, MeshPoint goal, List<MeshPoint> corners)
    {
        var next = 0;
        while (FindBend(corridor, next, corners[^1].Point, goal.Point) is var (portal, bend))
        {
            corners.Add(new MeshPoint(corridor[portal].Beyond, bend));
            next = portal + 1;
        }
        corners.Add(goal);
    }

    private static (int Portal, Vector2 Bend)? FindBend(List<Portal> corridor, int first, Vector2 apex, Vector2 goal)
    {
        // A portal that the apex stands on has no left and right, and is passed already.
        while (first < corridor.Count && Planar.Coincide(corridor[first].Edge.ClosestTo(apex), apex))
            first++;

        var (left, leftPortal) = (Vector2.Zero, first);
        var (right, rightPortal) = (Vector2.Zero, first);
        for (var i = first; i <= corridor.Count; i++)
        {
            var nextRight = (i < corridor.Count ? corridor[i].Edge.Start : goal) - apex;
            var nextLeft = (i < corridor.Count ? corridor[i].Edge.End : goal) - apex;
            var narrowsRight = Planar.Cross(right, nextRight) >= 0f;
            var narrowsLeft = Planar.Cross(left, nextLeft) <= 0f;
            if (narrowsRight && Planar.Cross(left, nextRight) > 0f)
                return (leftPortal, corridor[leftPortal].Edge.End);
            if (narrowsLeft && Planar.Cross(right, nextLeft) < 0f)
                return (rightPortal, corridor[rightPortal].Edge.Start);

            if (narrowsRight)
                (right, rightPortal) = (nextRight, i);
            if (narrowsLeft)
                (left, leftPortal) = (nextLeft, i);
        }
        return null;
    }
}
