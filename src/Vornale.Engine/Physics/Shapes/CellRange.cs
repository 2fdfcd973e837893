namespace Vornale.Engine.Physics.Shapes;

/// <summary>A square of a grid on the ground plane.</summary>
internal readonly record struct Cell(int X, int Z);

/// <summary>A block of grid squares, both corners included.</summary>
internal readonly record struct CellRange(Cell First, Cell Last)
{
    public long Count => ((long)Last.X - First.X + 1) * ((long)Last.Z - First.Z + 1);

    public static CellRange Under(Bounds bounds, float cellSize) =>
        new(At(bounds.Min / cellSize), At(bounds.Max / cellSize));

    public Enumerator GetEnumerator() => new(this);

    private static Cell At(Vector3 point) => new(Floor(point.X), Floor(point.Z));

    private static int Floor(float value) => (int)MathF.Floor(Math.Clamp(value, -1e6f, 1e6f));

    /// <summary>Walks the cells without allocating.</summary>
    public struct Enumerator(CellRange range)
    {
        public Cell Current { get; private set; } = range.First with { X = range.First.X - 1 };

        public bool MoveNext()
        {
            Current = Current.X < range.Last.X ? Current with { X = Current.X + 1 } : new(range.First.X, Current.Z + 1);
            return Current.Z <= range.Last.Z;
        }
    }
}
