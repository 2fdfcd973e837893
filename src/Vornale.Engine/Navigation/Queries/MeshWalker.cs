using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Queries;

/// <summary>Short trips from cell to cell. They only ever pass through portals, so none can jump a wall.</summary>
internal sealed class MeshWalker(TiledMesh mesh)
{
    private const float LongestStride = 0.5f;
    private const float PocketArea = 2f;

    private readonly Stack<Cell> waiting = new();
    private long visit;

    /// <summary>The end of a straight walk, or null when something is in the way.</summary>
    public MeshPoint? WalkStraight(MeshPoint from, Vector2 to, AreaMask mask)
    {
        var line = Edge.Between(from.Point, to);
        Begin(from.Cell);
        while (waiting.TryPop(out var cell))
        {
            if (Holds(cell, to))
                return new MeshPoint(cell, to);

            // A line through a corner leaves by more than one portal, and only one of them may lead on.
            foreach (ref readonly var portal in cell.Portals.AsSpan())
            {
                var edge = portal.Edge;
                if (line.Beside(edge.Start) <= Planar.Tolerance && line.Beside(edge.End) >= -Planar.Tolerance)
                    Visit(portal.Beyond, mask, edge.Beside(to) < Planar.Tolerance);
            }
        }
        return null;
    }

    public bool CanSee(MeshPoint from, Vector2 to, AreaMask mask) => WalkStraight(from, to, mask) is not null;

    /// <summary>Moves as far as the walls allow, gliding along those it meets.</summary>
    public MeshPoint Slide(MeshPoint from, Vector2 move, AreaMask mask)
    {
        var strides = (int)MathF.Ceiling(move.Length() / LongestStride);
        for (var i = 0; i < strides; i++)
            from = Stride(from, move / strides, mask);
        return from;
    }

    /// <summary>Whether a cell is more than a gap shut in between obstacles.</summary>
    public bool HasRoom(Cell start, AreaMask mask)
    {
        var area = 0f;
        Begin(start);
        while (area < PocketArea && waiting.TryPop(out var cell))
        {
            area += Ring.Area(cell.Corners);
            foreach (var portal in cell.Portals)
                Visit(portal.Beyond, mask, isOnTheWay: true);
        }
        return area >= PocketArea;
    }

    private static bool Holds(Cell cell, Vector2 point) =>
        cell.Extent.DistanceSquaredTo(point) <= Planar.Tolerance * Planar.Tolerance
        && Planar.Coincide(cell.ClosestTo(point), point);

    private MeshPoint Stride(MeshPoint from, Vector2 move, AreaMask mask)
    {
        var target = from.Point + move;
        var middle = from.Point + move / 2f;
        var reach = move.Length() / 2f + 2f * Planar.Tolerance;
        var (best, leastSquared) = (from, move.LengthSquared());
        Begin(from.Cell);
        while (waiting.TryPop(out var cell))
        {
            var closest = cell.ClosestTo(target);
            var squared = Vector2.DistanceSquared(closest, target);
            if (squared < leastSquared)
                (best, leastSquared) = (new MeshPoint(cell, closest), squared);
            if (squared == 0f)
                break;

            foreach (ref readonly var portal in cell.Portals.AsSpan())
                Visit(portal.Beyond, mask, Vector2.Distance(portal.Edge.ClosestTo(middle), middle) <= reach);
        }
        return best;
    }

    private void Begin(Cell start)
    {
        waiting.Clear();
        start.LastVisit = visit = mesh.BeginVisit();
        waiting.Push(start);
    }

    private void Visit(Cell cell, AreaMask mask, bool isOnTheWay)
    {
        if (!isOnTheWay || cell.LastVisit == visit || !cell.IsIn(mask))
            return;

        cell.LastVisit = visit;
        waiting.Push(cell);
    }
}
