using SkiaSharp;

namespace Vornale.Engine.UI.Painting;

/// <summary>Remembers, coarsely, which parts of a picture have been marked, and hands them back as a few boxes.</summary>
public sealed class TileMap(int width, int height)
{
    private const int Side = 16;

    private readonly int columns = (width + Side - 1) / Side;
    private readonly int rows = (height + Side - 1) / Side;
    private readonly bool[] marked = new bool[((width + Side - 1) / Side) * ((height + Side - 1) / Side)];

    public void Mark(SKRect area)
    {
        var (left, right) = Tiles(area.Left, area.Right, columns);
        var (top, bottom) = Tiles(area.Top, area.Bottom, rows);
        for (var row = top; row < bottom; row++)
            Stretch(row, left, right).Fill(true);
    }

    /// <summary>Fills a list with boxes that cover what was marked without overlapping, and clears the marks.</summary>
    public void TakeBoxes(List<SKRect> boxes)
    {
        boxes.Clear();
        for (int first; (first = marked.AsSpan().IndexOf(true)) >= 0; )
        {
            var (top, left) = Math.DivRem(first, columns);
            var length = Stretch(top, left, columns).IndexOf(false);
            var right = length < 0 ? columns : left + length;
            var bottom = top;
            while (bottom < rows && !Stretch(bottom, left, right).Contains(false))
                Stretch(bottom++, left, right).Clear();
            boxes.Add(
                new SKRect(left * Side, top * Side, Math.Min(width, right * Side), Math.Min(height, bottom * Side))
            );
        }
    }

    private Span<bool> Stretch(int row, int left, int right) => marked.AsSpan(row * columns + left, right - left);

    private static (int First, int End) Tiles(float from, float to, int count) =>
        (Math.Clamp((int)(from / Side), 0, count), Math.Clamp((int)MathF.Ceiling(to / Side), 0, count));
}
