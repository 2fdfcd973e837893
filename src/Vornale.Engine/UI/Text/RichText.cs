/*
 * Turns text into a flat array of letters, each carrying its own size, weight, colour or sprite.
 * Parse walks the text once and hands whatever stands between angle brackets to Apply, which
 * changes the current look or adds a letter, and Add stamps each plain character with the look of
 * that moment. Colours and sizes are stacks, so a closing tag brings back the enclosing value,
 * while bold is only counted.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vornale.Engine.UI.Text;

/// <summary>Reads the tags b, br, color, size and sprite. Anything else between angle brackets is shown as written.</summary>
internal sealed class RichText
{
    private static readonly Regex SpriteTag = new(
        """^sprite name="(?<name>[^"]+)"(\s+color=(?<color>\S+))?\s*$""",
        RegexOptions.IgnoreCase
    );

    private readonly List<Letter> letters = [];
    private readonly Stack<Color> colors = [];
    private readonly Stack<float> sizes = [];
    private readonly float baseSize;
    private int boldDepth;

    private RichText(float baseSize) => this.baseSize = baseSize;

    private float Size => sizes.TryPeek(out var size) ? size : baseSize;

    public static Letter[] Plain(string text, float size) =>
        [.. text.Select(character => new Letter(character, size, IsBold: false, Color: null))];

    public static Letter[] Parse(string text, float size)
    {
        var reader = new RichText(size);
        for (var i = 0; i < text.Length; i++)
        {
            var end = text[i] == '<' ? text.IndexOf('>', i) : -1;
            // A refused tag falls through and only its '<' is added, so the rest of it is read as
            // ordinary text.
            if (end > i && reader.Apply(text[(i + 1)..end]))
                i = end;
            else if (text[i] != '\r')
                reader.Add(text[i]);
        }
        return [.. reader.letters];
    }

    private void Add(char character) =>
        letters.Add(new Letter(character, Size, boldDepth > 0, colors.TryPeek(out var color) ? color : null));

    private bool Apply(string tag)
    {
        switch (tag.ToLowerInvariant().Split('=', 2))
        {
            case ["br" or "br/"]:
                Add('\n');
                return true;
            case ["b"]:
                boldDepth++;
                return true;
            case ["/b"]:
                // Kept at zero, so that a stray closing tag does not cancel the next opening one.
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case ["color", var value] when ReadColor(value) is { } color:
                colors.Push(color);
                return true;
            case ["/color"]:
                colors.TryPop(out _);
                return true;
            case ["size", var value] when ReadSize(value) is > 0 and < float.PositiveInfinity and var size:
                sizes.Push(size);
                return true;
            case ["/size"]:
                sizes.TryPop(out _);
                return true;
            // The lower-cased copy only picks the case. The match runs on the tag as written,
            // which keeps the capitals in the sprite's name.
            case ["sprite name", _] when SpriteTag.Match(tag) is { Success: true, Groups: var parts }:
                var tint = ReadColor(parts["color"].Value);
                letters.Add(new Letter(Letter.Picture, Size, IsBold: false, tint, parts["name"].Value));
                return true;
            default:
                return false;
        }
    }

    private static Color? ReadColor(string value) => Color.TryParse(value.Trim('"'), out var color) ? color : null;

    /// <summary>
    /// Percentages and signed numbers start from the base size, not from an enclosing size tag.
    /// With a base of 20, "150%" gives 30, "+4" gives 24 and "18px" gives 18.
    /// </summary>
    private float? ReadSize(string value)
    {
        if (!float.TryParse(value.TrimEnd('%', 'p', 't', 'x'), CultureInfo.InvariantCulture, out var number))
            return null;

        return value switch
        {
            [.., '%'] => baseSize * number / 100,
            ['+' or '-', ..] => baseSize + number,
            _ => number,
        };
    }
}
