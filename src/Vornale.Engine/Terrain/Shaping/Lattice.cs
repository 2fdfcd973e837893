namespace Vornale.Engine.Terrain.Shaping;

/// <summary>Evenly spaced points on the map, numbered row by row. A cell has the number of its south-west point.</summary>
internal readonly record struct Lattice(Vector2 Origin, float Spacing, int Columns, int Rows)
{
    public int Count => Columns * Rows;

    public Rect Bounds => new(Origin, PointAt(Count - 1));

    public static Lattice Over(Rect area, float spacing)
    {
        var cells = area.Size / spacing;
        return new(area.Min, spacing, (int)MathF.Ceiling(cells.X) + 1, (int)MathF.Ceiling(cells.Y) + 1);
    }

    public Vector2 PointAt(int index) => Origin + Spacing * new Vector2(index % Columns, index / Columns);

    public bool StartsCell(int index) => index % Columns < Columns - 1 && index / Columns < Rows - 1;

    /// <summary>The cell under a point, or the nearest one.</summary>
    public int CellAt(Vector2 point)
    {
        var place = (point - Origin) / Spacing;
        return Math.Clamp((int)place.Y, 0, Rows - 2) * Columns + Math.Clamp((int)place.X, 0, Columns - 2);
    }
}
