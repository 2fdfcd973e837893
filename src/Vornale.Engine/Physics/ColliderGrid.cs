using Vornale.Engine.Physics.Shapes;

namespace Vornale.Engine.Physics;

/// <summary>The broad phase: finds the colliders near a place without looking at the rest of the world.</summary>
internal sealed class ColliderGrid
{
    private const float CellSize = 6f;

    /// <summary>A collider that covers more cells is cheaper to test every time than to file.</summary>
    private const int MostCells = 400;

    private readonly Dictionary<Cell, List<Collider>> cells = [];
    private readonly List<Collider> huge = [];
    private int searches;

    public void File(Collider collider)
    {
        var range = CellRange.Under(collider.Bounds, CellSize);
        if (range == collider.Cells)
            return;

        Remove(collider);
        collider.Cells = range;
        if (range.Count > MostCells)
        {
            huge.Add(collider);
            return;
        }

        foreach (var cell in range)
        {
            if (!cells.TryGetValue(cell, out var list))
                cells[cell] = list = [];
            list.Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (collider.Cells is not { } range)
            return;

        collider.Cells = null;
        if (range.Count > MostCells)
        {
            huge.Remove(collider);
            return;
        }

        foreach (var cell in range)
            cells[cell].Remove(collider);
    }

    /// <summary>Replaces the list's content with the colliders whose bounds overlap the area.</summary>
    public void Find(Bounds area, List<Collider> found)
    {
        found.Clear();
        searches++;
        Take(huge);

        var range = CellRange.Under(area, CellSize);
        if (range.Count > cells.Count)
        {
            foreach (var list in cells.Values)
                Take(list);
            return;
        }

        foreach (var cell in range)
        {
            if (cells.TryGetValue(cell, out var list))
                Take(list);
        }

        void Take(List<Collider> candidates)
        {
            foreach (var candidate in candidates)
            {
                if (candidate.LastSearch != searches && candidate.Bounds.Overlaps(area))
                    found.Add(candidate);
                candidate.LastSearch = searches;
            }
        }
    }
}
