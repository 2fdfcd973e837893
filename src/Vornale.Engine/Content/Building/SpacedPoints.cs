namespace Vornale.Engine.Content.Building;

/// <summary>Points that keep a least distance from each other, held in a grid so that adding one looks only nearby.</summary>
internal sealed class SpacedPoints(float spacing)
{
    private const int Reach = 2;

    // A cell's diagonal is the spacing, so it holds one point at most.
    private readonly float cellSize = spacing / MathF.Sqrt(2f);
    private readonly Dictionary<(int X, int Y), Vector2> cells = [];

    public bool TryAdd(Vector2 point)
    {
        if (spacing == 0f)
            return true;

        var (column, row) = ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Y / cellSize));
        for (var x = column - Reach; x <= column + Reach; x++)
        for (var y = row - Reach; y <= row + Reach; y++)
            if (cells.TryGetValue((x, y), out var other) && Vector2.Distance(point, other) < spacing)
                return false;
        return cells.TryAdd((column, row), point);
    }
}
