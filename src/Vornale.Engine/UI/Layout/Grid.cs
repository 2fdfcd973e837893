/*
 * Measures and places members in cells of one size, whatever size they would prefer. ColumnsIn
 * settles the column count, and both the height and the arrangement follow from it.
 */
namespace Vornale.Engine.UI.Layout;

/// <summary>Gives children equal cells, in reading order.</summary>
public sealed class Grid() : LayoutGroup(Alignment.Top)
{
    [Authored]
    public Vector2 Cell
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = new(80, 80);

    /// <summary>At 0, as many as fit.</summary>
    [Authored]
    public int Columns
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    private protected override float InnerWidth() => Extent(Columns > 0 ? Columns : Members.Count, Cell.X);

    private protected override float InnerHeight(float width) =>
        Extent((int)MathF.Ceiling(Members.Count / (float)ColumnsIn(width)), Cell.Y);

    private protected override void ArrangeInside(Vector2 corner, Vector2 room)
    {
        var columns = ColumnsIn(room.X);
        var used = new Vector2(Extent(columns, Cell.X), InnerHeight(room.X));
        // The bottom left corner of the top left cell; y points up, so later rows subtract.
        var first = corner + (room - used) * Align.Fraction() + new Vector2(0, used.Y - Cell.Y);
        for (var i = 0; i < Members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            Members[i].PlaceInGroup(first + new Vector2(column, -row) * (Cell + new Vector2(Spacing)), Cell);
        }
    }

    private int ColumnsIn(float width)
    {
        // Guards an exact fit against float error: 260 wide with cells of 80 and a spacing of 10
        // gives 270 / 90 = 3, which could otherwise truncate to 2.
        const float rounding = 0.01f;
        return Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing + rounding) / (Cell.X + Spacing)));
    }

    private float Extent(int cells, float side) => cells * side + GapsBetween(cells);
}
