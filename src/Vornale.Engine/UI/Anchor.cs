namespace Vornale.Engine.UI;

/// <summary>Where a rectangle hangs in its parent: at one of nine points, or stretched along one axis or both.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    Fill,

    /// <summary>Along the whole top edge.</summary>
    FillTop,
    FillBottom,
    FillLeft,
    FillRight,

    /// <summary>From side to side, halfway up.</summary>
    FillWidth,
    FillHeight,
}

/// <summary>Anchors as fractions of the parent, from its bottom left corner.</summary>
internal static class AnchorFractions
{
    public static (Vector2 Min, Vector2 Max) Span(this Anchor anchor) =>
        anchor switch
        {
            Anchor.Fill => (new(0, 0), new(1, 1)),
            Anchor.FillTop => (new(0, 1), new(1, 1)),
            Anchor.FillBottom => (new(0, 0), new(1, 0)),
            Anchor.FillLeft => (new(0, 0), new(0, 1)),
            Anchor.FillRight => (new(1, 0), new(1, 1)),
            Anchor.FillWidth => (new(0, 0.5f), new(1, 0.5f)),
            Anchor.FillHeight => (new(0.5f, 0), new(0.5f, 1)),
            _ => (((Alignment)anchor).Fraction(), ((Alignment)anchor).Fraction()),
        };

    public static Vector2 Pivot(this Anchor anchor)
    {
        var (min, max) = anchor.Span();
        return (min + max) / 2;
    }
}
