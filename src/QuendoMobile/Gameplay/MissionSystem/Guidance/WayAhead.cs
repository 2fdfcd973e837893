using QuendoMobile.Gameplay.Teleport;
using Vornale.Engine.Navigation;

namespace QuendoMobile.Gameplay.MissionSystem.Guidance;

/// <summary>
/// The way to a place, on foot or by boat, and the point on it to head for now: the farthest corner that can be reached
/// in a straight line, so that whoever follows it goes round walls and along the shore, never over them, and round any
/// portal that it does not lead into, and the boat round headlands, never over land.
/// </summary>
internal sealed class WayAhead
{
    // The end of a way this near is as good as reached.
    private const float ReachedEnd = 0.4f;

    // How far clear of a portal's volume the way goes round it: more than the player is wide.
    private const float PortalBerth = 1.2f;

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
        return RoundPortals(from, next == path.CornerCount - 1 && Flat(corner - from) < ReachedEnd ? goal : corner);
    }

    /// <summary>
    /// The navigation mesh knows nothing of portals, which stand on open ground: one that lies across the stretch ahead
    /// is gone round, on whichever side can be walked to, so that nobody who pauses on the way is sent off.
    /// </summary>
    private Vector3 RoundPortals(Vector3 from, Vector3 ahead)
    {
        if (areas != AreaMask.Land)
            return ahead;

        foreach (var portal in DirectTeleport.Open)
        {
            if (portal.Volume is not { } volume)
                continue;

            var (ring, reach) = (portal.Transform.Position, volume.Size.X / 2f);
            var foot = NearestOnStretch(ring.XZ, from.XZ, ahead.XZ);
            if (Flat(from - ring) <= reach || Flat(ahead - ring) <= reach || Vector2.Distance(foot, ring.XZ) >= reach)
                continue;

            var across = foot - ring.XZ;
            var side =
                across.LengthSquared() > float.Epsilon
                    ? Vector2.Normalize(across)
                    : Vector2.Normalize(new Vector2(ahead.Z - from.Z, from.X - ahead.X));
            foreach (var way in (ReadOnlySpan<float>)[1f, -1f])
            {
                var beside = ring.XZ + side * way * (reach + PortalBerth);
                var point = new Vector3(beside.X, ring.Y, beside.Y);
                if (CanWalkTo(from, point))
                    return point;
            }
        }
        return ahead;
    }

    private static Vector2 NearestOnStretch(Vector2 place, Vector2 start, Vector2 end)
    {
        var stretch = end - start;
        var share = Vector2.Dot(place - start, stretch) / MathF.Max(stretch.LengthSquared(), float.Epsilon);
        return start + stretch * Math.Clamp(share, 0f, 1f);
    }

    private bool CanWalkTo(Vector3 from, Vector3 to) => NavigationMesh.CanWalkStraight(from, to, areas);

    private static float Flat(Vector3 offset) => offset.XZ.Length();
}
