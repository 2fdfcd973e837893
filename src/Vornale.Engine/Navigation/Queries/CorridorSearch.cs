using System.Runtime.InteropServices;
using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation.Queries;

/// <summary>An A* search for the row of portals that leads from one place to another.</summary>
internal sealed class CorridorSearch(TiledMesh mesh)
{
    // Leaning slightly toward the goal spares most of the search and costs paths well under a hundredth in length.
    private const float Greed = 1.1f;

    private readonly List<Arrival> arrivals = [];
    private readonly PriorityQueue<int, float> frontier = new();

    /// <summary>After a search that failed: every cell that can be reached from its start.</summary>
    public IEnumerable<Cell> Reached => arrivals.Select(arrival => arrival.Cell);

    public bool TryFind(MeshPoint start, MeshPoint goal, AreaMask mask, List<Portal> corridor)
    {
        var visit = mesh.BeginVisit();
        arrivals.Clear();
        frontier.Clear();
        (start.Cell.LastVisit, start.Cell.SearchSlot) = (visit, 0);
        arrivals.Add(new Arrival(start.Cell, start.Point, 0f, 0f, 0, 0));
        frontier.Enqueue(0, 0f);

        while (frontier.TryDequeue(out var slot, out var estimate))
        {
            var here = arrivals[slot];
            if (estimate != here.Estimate)
                continue;
            if (here.Cell == goal.Cell)
            {
                Trace(slot, corridor);
                return true;
            }

            // No later arrival can beat this, so the cell is settled.
            CollectionsMarshal.AsSpan(arrivals)[slot].Estimate = float.MinValue;
            Expand(here, slot, goal.Point, mask, visit);
        }
        return false;
    }

    private void Expand(in Arrival here, int slot, Vector2 goal, AreaMask mask, long visit)
    {
        var portals = here.Cell.Portals;
        for (var i = 0; i < portals.Length; i++)
        {
            var next = portals[i].Beyond;
            var toBeat = next.LastVisit == visit ? arrivals[next.SearchSlot].Estimate : float.MaxValue;
            if (toBeat < here.Travelled || !next.IsIn(mask))
                continue;

            var entry = BestCrossing(portals[i].Edge, here.Entry, goal);
            var travelled = here.Travelled + Vector2.Distance(here.Entry, entry);
            var estimate = travelled + Greed * Vector2.Distance(entry, goal);
            if (estimate >= toBeat)
                continue;

            var arrival = new Arrival(next, entry, travelled, estimate, slot, i);
            if (next.LastVisit == visit)
            {
                arrivals[next.SearchSlot] = arrival;
            }
            else
            {
                (next.LastVisit, next.SearchSlot) = (visit, arrivals.Count);
                arrivals.Add(arrival);
            }
            frontier.Enqueue(next.SearchSlot, estimate);
        }
    }

    /// <summary>The point of an edge that makes the way from one point to another shortest.</summary>
    private static Vector2 BestCrossing(in Edge edge, Vector2 from, Vector2 to)
    {
        var (near, far) = (MathF.Abs(edge.Beside(from)), MathF.Abs(edge.Beside(to)) + 1e-6f);
        var along = (edge.Along(from) * far + edge.Along(to) * near) / (near + far);
        return edge.At(float.ClampNative(along, 0f, edge.Length));
    }

    private void Trace(int slot, List<Portal> corridor)
    {
        corridor.Clear();
        for (; slot != 0; slot = arrivals[slot].FromSlot)
            corridor.Add(arrivals[arrivals[slot].FromSlot].Cell.Portals[arrivals[slot].ByPortal]);
        corridor.Reverse();
    }

    /// <summary>The best way into a cell found so far.</summary>
    private record struct Arrival(
        Cell Cell,
        Vector2 Entry,
        float Travelled,
        float Estimate,
        int FromSlot,
        int ByPortal
    );
}
