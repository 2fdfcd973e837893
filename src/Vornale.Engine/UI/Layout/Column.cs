/*
 * Measures and places a group's members one under another. Heights depend on widths, so
 * InnerHeight and ArrangeInside both size each member through WidthOf; if they differed, the spare
 * room would not match what is placed.
 */
namespace Vornale.Engine.UI.Layout;

/// <summary>Stacks children from the top down.</summary>
public sealed class Column() : LayoutGroup(Alignment.Top)
{
    /// <summary>Whether children without a width of their own take the column's.</summary>
    [Authored]
    public bool Stretch
    {
        get;
        set => SetLayoutValue(ref field, value);
    } = true;

    private protected override float InnerWidth()
    {
        var width = 0f;
        foreach (var member in Members)
            width = MathF.Max(width, member.PreferredWidth());
        return width;
    }

    private protected override float InnerHeight(float width)
    {
        var height = GapsBetween(Members.Count);
        foreach (var member in Members)
            height += member.PreferredHeight(WidthOf(member, width));
        return height;
    }

    private protected override void ArrangeInside(Vector2 corner, Vector2 room)
    {
        var align = Align.Fraction();
        var spare = room.Y - InnerHeight(room.X);
        var growth = GrowthPerShare(MathF.Max(0, spare));
        // Y points up, so placing starts at the top edge and subtracts. Growth uses up the spare
        // room and leaves nothing to align; without it, 20 spare at an align.Y of 0.5 starts 10
        // lower.
        var y = corner.Y + room.Y - (growth > 0 ? 0 : spare * (1 - align.Y));
        foreach (var member in Members)
        {
            var width = WidthOf(member, room.X);
            var height = member.PreferredHeight(width) + member.Grow * growth;
            y -= height;
            member.PlaceInGroup(new Vector2(corner.X + (room.X - width) * align.X, y), new Vector2(width, height));
            y -= Spacing;
        }
    }

    /// <summary>
    /// A width of its own wins over Stretch, and may exceed the room.
    /// </summary>
    private float WidthOf(LayoutNode member, float room) =>
        member.HasOwnSize(0) ? member.PreferredWidth()
        : Stretch ? room
        : MathF.Min(room, member.PreferredWidth());
}
