/*
 * Measures and places members side by side. ShareOut grows or squeezes their preferred widths to
 * suit a given room and leaves the results in widths. InnerHeight and ArrangeInside each call it
 * before anything else, because a member's height is measured at its final width.
 */
namespace Vornale.Engine.UI.Layout;

/// <summary>Lines children up from left to right. When room is short, those without a width of their own give way.</summary>
public sealed class Row() : LayoutGroup(Alignment.Center)
{
    /// <summary>
    /// Runs parallel to Members, and holds only for the room last passed to ShareOut.
    /// </summary>
    private readonly List<float> widths = [];

    /// <summary>Whether children without a height of their own take the row's.</summary>
    [Authored]
    public bool Stretch
    {
        get;
        set => SetLayoutValue(ref field, value);
    }

    private protected override float InnerWidth()
    {
        var width = GapsBetween(Members.Count);
        foreach (var member in Members)
            width += member.PreferredWidth();
        return width;
    }

    private protected override float InnerHeight(float width)
    {
        ShareOut(width);
        var height = 0f;
        for (var i = 0; i < Members.Count; i++)
            height = MathF.Max(height, Members[i].PreferredHeight(widths[i]));
        return height;
    }

    private protected override void ArrangeInside(Vector2 corner, Vector2 room)
    {
        var align = Align.Fraction();
        var x = corner.X + (room.X - ShareOut(room.X)) * align.X;
        for (var i = 0; i < Members.Count; i++)
        {
            var member = Members[i];
            var height = member.PreferredHeight(widths[i]);
            // A height of its own is kept even if taller than the row; other members are stretched
            // or capped.
            if (!member.HasOwnSize(1))
                height = Stretch ? room.Y : MathF.Min(height, room.Y);
            member.PlaceInGroup(new Vector2(x, corner.Y + (room.Y - height) * align.Y), new Vector2(widths[i], height));
            x += widths[i] + Spacing;
        }
    }

    /// <summary>Settles every child's width, and tells how much they take together.</summary>
    private float ShareOut(float room)
    {
        widths.Clear();
        var (wanted, yielding) = (GapsBetween(Members.Count), 0f);
        foreach (var member in Members)
        {
            widths.Add(member.PreferredWidth());
            wanted += widths[^1];
            yielding += member.HasOwnSize(0) ? 0 : widths[^1];
        }

        var growth = GrowthPerShare(MathF.Max(0, room - wanted));
        // With 200 of room, 260 wanted and 120 of that yielding, squeeze is 0.5, so each yielding
        // member gives up half its width. The cap of 1 stops the squeeze at zero width, though the
        // row may then still overflow.
        var squeeze = wanted > room && yielding > 0 ? MathF.Min(1, (wanted - room) / yielding) : 0;
        var used = GapsBetween(Members.Count);
        for (var i = 0; i < Members.Count; i++)
        {
            // Growth needs room to spare and squeeze a lack of it, so at most one of them applies.
            widths[i] += Members[i].Grow * growth - (Members[i].HasOwnSize(0) ? 0 : widths[i] * squeeze);
            used += widths[i];
        }
        return used;
    }
}
