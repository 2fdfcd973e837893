namespace Vornale.Engine.UI;

/// <summary>Where content sits in a rectangle that is larger than it needs.</summary>
public enum Alignment
{
    TopLeft = Anchor.TopLeft,
    Top = Anchor.Top,
    TopRight = Anchor.TopRight,
    Left = Anchor.Left,
    Center = Anchor.Center,
    Right = Anchor.Right,
    BottomLeft = Anchor.BottomLeft,
    Bottom = Anchor.Bottom,
    BottomRight = Anchor.BottomRight,
}

/// <summary>Alignments as the share of the spare room that is left to the left of the content, and below it.</summary>
internal static class AlignmentFractions
{
    public static Vector2 Fraction(this Alignment alignment)
    {
        var (row, column) = Math.DivRem((int)alignment, 3);
        return new Vector2(column / 2f, 1 - row / 2f);
    }
}
