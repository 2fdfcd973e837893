/*
 * Holds the room along four edges as a value and fills it from content, where the count of numbers
 * picks the form and a mapping is declined with nothing changed.
 */
using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.UI;

/// <summary>Room along four edges. Written as one number, <c>[sides, ends]</c> or <c>[left, top, right, bottom]</c>.</summary>
public record struct Insets(
    [property: Authored] float Left,
    [property: Authored] float Top,
    [property: Authored] float Right,
    [property: Authored] float Bottom
) : IShorthand
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public readonly Vector2 Total => new(Left + Right, Top + Bottom);

    public readonly Vector2 BottomLeft => new(Left, Bottom);

    /// <summary>
    /// For example, [8, 4] gives 8 left and right and 4 top and bottom, so Total is (16, 8); none,
    /// three or more than four give null.
    /// </summary>
    internal static Insets? From(ReadOnlySpan<float> numbers) =>
        numbers switch
        {
            [var all] => new Insets(all),
            [var sides, var ends] => new Insets(sides, ends, sides, ends),
            [var left, var top, var right, var bottom] => new Insets(left, top, right, bottom),
            _ => null,
        };

    bool IShorthand.Read(ContentValue value)
    {
        if (value.IsMapping)
            return false;

        // A null array converts to an empty span, so it also takes the else branch, which assigns
        // no insets.
        if (From(value.As<float[]>()) is { } insets)
            this = insets;
        else
            value.Expected("one number, [sides, ends] or [left, top, right, bottom]");
        return true;
    }
}
