namespace Vornale.Engine.UI.Text;

/// <summary>A stretch of a paragraph's letters that share a line, without the spaces that end it.</summary>
internal readonly record struct Line(int Start, int End, float Width, float FontSize);

/// <summary>Measured letters, and how they break into lines at any width.</summary>
internal sealed class Paragraph
{
    /// <summary>Forgives the rounding in a width that was itself worked out from this text.</summary>
    public const float Slack = 0.05f;

    private readonly float[] offsets;
    private readonly float fontSize;
    private (float Width, float Height) lastMeasured = (float.NaN, 0);

    public Paragraph(Letter[] letters, TextStyle style, float fontSize)
    {
        (Letters, Style, this.fontSize) = (letters, style, fontSize);
        offsets = new float[letters.Length + 1];
        for (var i = 0; i < letters.Length; i++)
            offsets[i + 1] = offsets[i] + AdvanceOf(letters[i]) * letters[i].Size;

        NaturalWidth = Break(float.PositiveInfinity).Max(line => line.Width);
    }

    public Letter[] Letters { get; }

    public TextStyle Style { get; }

    public float NaturalWidth { get; }

    public float WidthOf(int start, int end) => offsets[Math.Min(end, Letters.Length)] - offsets[start];

    public float HeightOf(List<Line> lines) => lines.Sum(line => line.FontSize) * Style.LineHeight;

    public float HeightAt(float width)
    {
        width = MathF.Min(width, NaturalWidth);
        if (lastMeasured.Width != width)
            lastMeasured = (width, HeightOf(Break(width)));
        return lastMeasured.Height;
    }

    /// <summary>Breaks after spaces and hyphens. A word too long for a line is left whole, for shrinking to deal with.</summary>
    public List<Line> Break(float width)
    {
        List<Line> lines = [];
        var (start, wordStart) = (0, 0);
        for (var i = 0; i < Letters.Length; i++)
        {
            var character = Letters[i].Character;
            if (character == '\n')
            {
                lines.Add(LineOf(start, i));
                start = wordStart = i + 1;
                continue;
            }

            if (character != ' ' && wordStart > start && WidthOf(start, i + 1) > width + Slack)
            {
                lines.Add(LineOf(start, wordStart));
                start = wordStart;
            }

            if (character == ' ' || (character == '-' && i > wordStart))
                wordStart = i + 1;
        }
        lines.Add(LineOf(start, Letters.Length));
        return lines;
    }

    private Line LineOf(int start, int end)
    {
        while (end > start && Letters[end - 1].Character == ' ')
            end--;

        var tallest = end > start ? 0 : fontSize;
        for (var i = start; i < end; i++)
            tallest = MathF.Max(tallest, Letters[i].Size);
        return new Line(start, end, WidthOf(start, end), tallest);
    }

    private float AdvanceOf(Letter letter) =>
        letter.Sprite is not null ? Letter.SpriteSide
        : letter.Character == '\n' ? 0
        : Style.FontFor(letter.IsBold).AdvanceOf(letter.Character);
}
