namespace Vornale.Engine.Navigation.Meshes;

/// <summary>
/// Finds where a cell touches others. It goes by geometry alone, so tiles can be rebuilt one by one and the corners of
/// neighbouring cells need not meet.
/// </summary>
internal static class CellLinker
{
    private const float Gap = Planar.Tolerance / 2f;

    public static Portal[] PortalsOf(Cell cell)
    {
        var portals = new List<Portal>();
        var reach = cell.Extent.Grown(Gap);
        foreach (var tile in cell.Mesh.TilesTouching(reach))
        foreach (var other in tile.Cells)
        {
            if (other != cell && other.Extent.Touches(reach))
                AddShared(cell, other, portals);
        }
        return [.. portals];
    }

    private static void AddShared(Cell cell, Cell other, List<Portal> portals)
    {
        foreach (var ours in cell.Edges)
        foreach (var theirs in other.Edges)
        {
            if (Vector2.Dot(ours.Direction, theirs.Direction) > -0.9f)
                continue;

            var from = MathF.Max(0f, ours.Along(theirs.End));
            var to = MathF.Min(ours.Length, ours.Along(theirs.Start));
            if (to - from > Gap && Touches(theirs, ours.At(from)) && Touches(theirs, ours.At(to)))
                portals.Add(new Portal(new Edge(ours.At(from), ours.Direction, to - from), other));
        }
    }

    private static bool Touches(Edge edge, Vector2 point) => MathF.Abs(edge.Beside(point)) < Gap;
}
