using Vornale.Engine.Navigation;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>
/// The way to a place, on foot or by boat, and the point on it to head for now: the farthest corner that can be reached
/// in a straight line, so that whoever follows it goes round walls and along the shore, never over them, and the boat
/// round headlands, never over land.
/// </summary>
internal sealed class WayAhead
{
    // The end of a way this near is as good as reached.
    private const float ReachedEnd = 0.4f;

    // Whoever has strayed this far from where the way was planned may have left it, so it is planned again.
    private const float Stray = 0.3f;

    private readonly NavigationPath path = new();
    private Vector3 plannedFrom;
    private Vector3 goal;
    private AreaMask areas = AreaMask.Land;
    private int next;

    /// <summary>Plans afresh, on land or on the water. Off them, with nothing to plan on, the way is a straight line.</summary>
    public void Plan(Vector3 from, Vector3 to, AreaMask over)
    {
        (plannedFrom, goal, areas, next) = (from, to, over, 1);
        NavigationMesh.CalculatePath(from, to, path, areas);
    }

    public Vector3 PointToHeadFor(Vector3 from)
    {
        if (path.CornerCount >= 2 && !CanWalkTo(from, path.Corner(next)) && Flat(from - plannedFrom) > Stray)
            Plan(from, goal, areas);
        if (path.CornerCount < 2)
            return goal;

        while (next < path.CornerCount - 1 && CanWalkTo(from, path.Corner(next + 1)))
            next++;

        // The way ends at the edge of a tree or a pen: from there on, only the goal itself is ahead.
        var corner = path.Corner(next);
        return next == path.CornerCount - 1 && Flat(corner - from) < ReachedEnd ? goal : corner;
    }

    private bool CanWalkTo(Vector3 from, Vector3 to) => NavigationMesh.CanWalkStraight(from, to, areas);

    private static float Flat(Vector3 offset) => offset.XZ.Length();
}
