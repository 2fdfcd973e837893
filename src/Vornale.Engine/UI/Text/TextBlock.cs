/*
 * Lays a paragraph out in a fixed room once, then paints it any number of times. The constructor
 * breaks the lines, shrinking them if allowed until they fit, then places them from the top down
 * and cuts each into runs whose glyphs are shaped at the final scale. Paint only walks those runs,
 * and IsFor tells whether the block still suits a label. The paragraph measures at full size, so
 * its widths and heights are multiplied by scale here, while a run's origin and size already
 * include it. The runs' glyphs belong to the block and go with it.
 */
using SkiaSharp;
using Vornale.Engine.UI.Painting;

namespace Vornale.Engine.UI.Text;

/// <summary>A paragraph fitted to a rectangle and shaped into runs, kept for as long as neither changes.</summary>
internal sealed class TextBlock : IDisposable
{
    private const float SmallestScale = 0.6f;
    private const float ShrinkStep = 0.05f;

    private readonly List<Run> runs = [];
    private readonly Paragraph paragraph;
    private readonly Vector2 room;
    private readonly Alignment align;
    private readonly float scale = 1;

    public TextBlock(Paragraph paragraph, Vector2 room, Alignment align, bool wrap, bool shrink)
    {
        (this.paragraph, this.room, this.align) = (paragraph, room, align);
        List<Line> lines;
        while (true)
        {
            // The paragraph breaks unscaled letters, so the room is widened to match: 100 wide at
            // a scale of 0.8 holds 125 units of text.
            lines = paragraph.Break(wrap ? room.X / scale : float.PositiveInfinity);
            Overflows = !Fits(lines);
            // The half step absorbs float drift. From about 0.65 it shrinks once more, and at
            // about 0.6 it stops, whether the text fits or not.
            if (!Overflows || !shrink || scale < SmallestScale + ShrinkStep / 2)
                break;
            scale -= ShrinkStep;
        }

        // Tops count downwards, so a fraction of 1 puts the text at the top and 0 at the bottom.
        // Text taller than the room makes this negative.
        var top = (room.Y - paragraph.HeightOf(lines) * scale) * (1 - align.Fraction().Y);
        foreach (var line in lines)
            top += AddLine(line, top);
    }

    public bool Overflows { get; }

    /// <summary>All that painting may touch.</summary>
    public SKRect Area { get; private set; }

    private TextStyle Style => paragraph.Style;

    /// <summary>
    /// Paragraphs are compared by reference, so an equal text in a new paragraph needs a new block.
    /// </summary>
    public bool IsFor(Paragraph other, Vector2 otherRoom, Alignment otherAlign) =>
        paragraph == other && room == otherRoom && align == otherAlign;

    public void Paint(SKCanvas canvas, Brush brush, Color color, int visibleCharacters)
    {
        // Every outline goes down before any letter, or one run's outline would bite into its neighbour.
        if (Style.Outline > 0)
        {
            foreach (var run in runs)
                PaintRun(canvas, brush, run, color, visibleCharacters, asOutline: true);
        }
        foreach (var run in runs)
            PaintRun(canvas, brush, run, color, visibleCharacters, asOutline: false);
    }

    public void Dispose()
    {
        foreach (var run in runs)
            run.Glyphs?.Dispose();
    }

    private bool Fits(List<Line> lines)
    {
        // The air above the first line and below the last may hang over the edge.
        var height = paragraph.HeightOf(lines) - (Style.LineHeight - 1) * lines[0].FontSize;
        // Break returns at least one line even for empty text, so neither lines[0] nor Max can
        // fail.
        return lines.Max(line => line.Width) * scale <= room.X + Paragraph.Slack
            && height * scale <= room.Y + Paragraph.Slack;
    }

    private float AddLine(Line line, float top)
    {
        var size = line.FontSize * scale;
        var height = size * Style.LineHeight;
        var left = (room.X - line.Width * scale) * align.Fraction().X;
        var middle = top + height / 2;

        // Beside a large sprite, small letters sit at its middle rather than at its foot.
        var letters = paragraph.Letters[line.Start..line.End];
        // A line that is empty or holds only sprites falls back to a default letter of size 0,
        // which puts the baseline at the middle.
        var tallestLetter = letters.Where(letter => letter.Sprite is null).DefaultIfEmpty().Max(letter => letter.Size);
        // Half a capital's height below the middle centres capitals on it: at size 20 with a cap
        // height of 0.7, that is 7 down.
        var baseline = middle + tallestLetter * scale * Style.FontFor(isBold: false).CapHeight / 2;

        for (int start = line.Start, end; start < line.End; start = end)
        {
            end = start + 1;
            // A sprite shares a run with nothing, so it always stands alone.
            while (end < line.End && paragraph.Letters[start].SharesRunWith(paragraph.Letters[end]))
                end++;
            AddRun(start, end, left + paragraph.WidthOf(line.Start, start) * scale, middle, baseline);
        }

        // Glyphs, outlines and drops can pass the line's box, so the area grows with them.
        // Painting clips to this area, and too small a reach would cut them off.
        var reach = size * (0.25f + Style.Outline + Style.Drop);
        var area = SKRect.Inflate(SKRect.Create(left, top, line.Width * scale, height), reach, reach);
        Area = Area.IsEmpty ? area : SKRect.Union(Area, area);
        return height;
    }

    /// <summary>
    /// A sprite that is not found adds no run, but its width stays reserved in the line.
    /// </summary>
    private void AddRun(int start, int end, float left, float middle, float baseline)
    {
        var first = paragraph.Letters[start];
        var size = first.Size * scale;
        if (first.Sprite is null)
        {
            var text = string.Concat(paragraph.Letters[start..end].Select(letter => letter.Character));
            var glyphs = Style.FontFor(first.IsBold).Shape(text, size);
            runs.Add(new Run(start, end, new SKPoint(left, baseline), size, first.Color, glyphs, Sprite: null));
        }
        else if (Style.FindSprite(first.Sprite) is { } sprite)
        {
            var corner = new SKPoint(left, middle - size * Letter.SpriteSide / 2);
            runs.Add(new Run(start, end, corner, size, first.Color, Glyphs: null, sprite));
        }
        else
            Log.Error($"There is no sprite '{first.Sprite}' for a text to show.");
    }

    /// <summary>
    /// The count runs over the whole paragraph's letters, spaces and line breaks included. A sprite
    /// appears whole once the count passes its start.
    /// </summary>
    private void PaintRun(SKCanvas canvas, Brush brush, Run run, Color color, int visibleCharacters, bool asOutline)
    {
        if (run.Start >= visibleCharacters)
            return;

        if (run.Sprite is not null && !asOutline)
        {
            var box = SKRect.Create(run.Origin, new SKSize(run.Size * Letter.SpriteSide, run.Size * Letter.SpriteSide));
            run.Sprite.Paint(canvas, brush, box, Faded(run.Color ?? Color.White, color));
        }
        if (run.Glyphs is null)
            return;

        // Cutting a run short with a clip spares the typewriter from shaping it again for every letter.
        var saved = canvas.Save();
        // For a run from 5 to 10 with 7 visible, the clip ends after its first two letters.
        if (run.End > visibleCharacters)
            canvas.ClipRect(
                Area with
                {
                    Right = run.Origin.X + paragraph.WidthOf(run.Start, visibleCharacters) * scale,
                }
            );

        if (asOutline)
        {
            // Doubled because a stroke straddles the letter's edge, and the ink painted later
            // covers its inner half.
            var outline = brush.Solid(Faded(Style.OutlineColor, color), 2 * Style.Outline * run.Size);
            canvas.DrawText(run.Glyphs, run.Origin.X, run.Origin.Y, outline);
            if (Style.Drop > 0)
                canvas.DrawText(run.Glyphs, run.Origin.X, run.Origin.Y + Style.Drop * run.Size, outline);
        }
        else
        {
            var ink = run.Color is { } tagged ? Faded(tagged, color) : color;
            canvas.DrawText(run.Glyphs, run.Origin.X, run.Origin.Y, brush.Solid(ink));
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Multiplying by the label's alpha lets tagged colours, outlines and sprites fade along with
    /// it.
    /// </summary>
    private static Color Faded(Color color, Color label) => color with { A = color.A * label.A };

    /// <summary>A stretch of letters in one style, or a sprite, placed and ready to paint.</summary>
    private readonly record struct Run(
        int Start,
        int End,
        SKPoint Origin,
        float Size,
        Color? Color,
        SKTextBlob? Glyphs,
        Sprite? Sprite
    );
}
