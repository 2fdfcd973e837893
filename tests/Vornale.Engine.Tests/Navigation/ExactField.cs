/*
 * Answers the mesh's questions about a piece of ground by exact geometry, for tests to compare
 * with. The constructor subtracts the holes from the ground and keeps the result a little shrunk,
 * a little grown and as a list of corners. Connection is read from the shrunk and grown shapes,
 * sight lines from the grown one, and the shortest way is a search over the corners that see each
 * other.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Prepared;
using NetTopologySuite.Operation.OverlayNG;
using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Tests.Navigation;

/// <summary>A slow second opinion that shares no method with the mesh: polygon subtraction and a visibility graph.</summary>
internal sealed class ExactField
{
    /// <summary>
    /// Margin by which the free ground is shrunk and grown. A passage or a dividing strip narrower
    /// than twice this, 0.02, falls into doubt.
    /// </summary>
    private const double Doubt = 0.01;

    private readonly Geometry narrow;
    private readonly Geometry wide;
    private readonly IPreparedGeometry passable;
    private readonly Vector2[] corners;
    /// <summary>
    /// Remembers sight tests, since searches over the same corners repeat them. The key has a
    /// direction: (a, b) and (b, a) are stored apart.
    /// </summary>
    private readonly Dictionary<(Vector2, Vector2), bool> sightLines = [];

    public ExactField(Vector2[] ground, IEnumerable<Stamp> holes)
    {
        var free = holes.Aggregate(
            PolygonOf([ground]),
            (rest, hole) => OverlayNGRobust.Overlay(rest, PolygonOf(hole.Patch.Rings), OverlayNG.DIFFERENCE)
        );
        (narrow, wide) = (free.Buffer(-Doubt), free.Buffer(Doubt));
        // Sight is tested against the grown shape, so that a line running along an edge or
        // touching a corner is not refused over a rounding error.
        passable = PreparedGeometryFactory.Prepare(wide);
        // A closed ring repeats its first point at the end, and Distinct drops the repetition.
        corners = [.. free.Coordinates.Select(corner => new Vector2((float)corner.X, (float)corner.Y)).Distinct()];
    }

    public bool IsWellInside(Vector2 point) => PieceOf(narrow, point) >= 0;

    /// <summary>Null when it hangs on a gap no wider than a finger.</summary>
    public bool? AreConnected(Vector2 a, Vector2 b) =>
        PieceOf(narrow, a) == PieceOf(narrow, b) ? true
        : PieceOf(wide, a) != PieceOf(wide, b) ? false
        : null;

    public bool IsClear(Vector2 a, Vector2 b)
    {
        if (!sightLines.TryGetValue((a, b), out var isClear))
            sightLines[(a, b)] = isClear = a == b || passable.Covers(new LineString([Exact(a), Exact(b)]));
        return isClear;
    }

    /// <summary>
    /// A* search over the corners, with the straight line to the goal as the estimate. That line is
    /// never longer than the real way, so the first clear leg taken from the queue that ends at the
    /// goal is the shortest. The two points must be connected: otherwise the queue runs empty and
    /// Dequeue throws.
    /// </summary>
    public float ShortestDistance(Vector2 from, Vector2 to)
    {
        var unsettled = corners.Append(to).ToHashSet();
        var frontier = new PriorityQueue<(Vector2 From, Vector2 To, float Distance), float>([((from, from, 0f), 0f)]);
        // The first leg runs from the start to itself and would be skipped if the start were not
        // in the set.
        unsettled.Add(from);
        while (true)
        {
            var leg = frontier.Dequeue();
            // Sight is tested when a leg is taken out, not when it is queued, which spares the
            // slow test for legs that never come up. From (0, 0) to (4, 0) the direct leg comes
            // first with 4; if it is blocked, the way by a corner at (2, 1) follows with 4.47.
            if (!unsettled.Contains(leg.To) || !IsClear(leg.From, leg.To))
                continue;
            if (leg.To == to)
                return leg.Distance;

            unsettled.Remove(leg.To);
            foreach (var corner in unsettled)
            {
                var distance = leg.Distance + Vector2.Distance(leg.To, corner);
                frontier.Enqueue((leg.To, corner, distance), distance + Vector2.Distance(corner, to));
            }
        }
    }

    /// <summary>
    /// Index of the piece that holds the point, or -1. Contains leaves out the boundary, so a point
    /// right on an edge belongs to no piece.
    /// </summary>
    private static int PieceOf(Geometry pieces, Vector2 point) =>
        Enumerable
            .Range(0, pieces.NumGeometries)
            .FirstOrDefault(i => pieces.GetGeometryN(i).Contains(new Point(Exact(point))), -1);

    private static Geometry PolygonOf(IEnumerable<Vector2[]> outlines)
    {
        // LinearRing wants its last point equal to its first, hence the appended ring[0]. The
        // first ring is the outline and the rest are holes in it.
        var rings = outlines.Select(ring => new LinearRing([.. ring.Append(ring[0]).Select(Exact)])).ToArray();
        return new Polygon(rings[0], rings[1..]);
    }

    private static Coordinate Exact(Vector2 point) => new(point.X, point.Y);
}
