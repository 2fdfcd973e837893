/*
 * Turns the stamps on one square into convex cells, each owned by the topmost patch over it. Cut
 * gathers outlines from the top stamp down, Divide splits the square by one side after another,
 * and TopPatchAt picks the owner of each final piece. The lists are scratch space that these steps
 * share and each Cut clears, so a cutter can work on only one square at a time.
 */
namespace Vornale.Engine.Navigation.Meshes;

/// <summary>
/// Cuts a tile's square along every outline that crosses it. Straight cuts leave only convex pieces, each of which
/// lies wholly under one stamp, so no polygon ever has to be joined, subtracted or triangulated.
/// </summary>
internal sealed class TileCutter(TiledMesh mesh)
{
    private readonly List<Edge> cuts = [];
    private readonly List<(Vector2 From, Vector2 To)> sides = [];
    /// <summary>
    /// SidesEnd is the index in sides just past the patch's last side; the next patch starts there.
    /// </summary>
    private readonly List<(GroundPatch Patch, int SidesEnd)> patches = [];
    private readonly List<Cell> cells = [];

    /// <summary>The passable cells of a square, given the stamps on it from the bottom up.</summary>
    public Cell[] Cut(Rect square, List<Stamp> stamps)
    {
        cuts.Clear();
        sides.Clear();
        patches.Clear();
        cells.Clear();
        for (var i = stamps.Count - 1; i >= 0; i--)
            Gather(stamps[i].Patch, square);

        var (min, max) = square;
        Divide([min, new(max.X, min.Y), max, new(min.X, max.Y)], 0);
        return [.. cells];
    }

    /// <summary>Keeps the few sides of an outline that matter here: a coast has thousands.</summary>
    private void Gather(GroundPatch patch, Rect square)
    {
        // A side east of the square cuts nothing, but the parity test in TopPatchAt has to count
        // it, so the reach is endless in that direction.
        var eastward = square with { Max = new Vector2(float.MaxValue, square.Max.Y) };
        foreach (var ring in patch.Rings)
        {
            for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
            {
                var (from, to) = (ring[previous], ring[i]);
                var extent = new Rect(Vector2.MinNative(from, to), Vector2.MaxNative(from, to));
                if (!extent.Touches(eastward))
                    continue;

                sides.Add((from, to));
                if (extent.Touches(square))
                    cuts.Add(Edge.Between(from, to));
            }
        }
        patches.Add((patch, sides.Count));
    }

    private void Divide(ReadOnlySpan<Vector2> piece, int firstCut)
    {
        for (var i = firstCut; i < cuts.Count; i++)
        {
            var cut = cuts[i];
            if (!Crosses(cut, piece))
                continue;

            // A line crosses a convex outline at most twice, so a half gains at most two corners.
            // Earlier cuts missed the whole piece and so miss its halves, which is why both go on
            // from the next cut.
            Span<Vector2> half = stackalloc Vector2[piece.Length + 2];
            Divide(half[..KeepSide(piece, cut, 1f, half)], i + 1);
            Divide(half[..KeepSide(piece, cut, -1f, half)], i + 1);
            return;
        }

        // The middle of a convex piece lies inside it, and no outline divides the piece any more,
        // so one point can speak for all of it.
        if (TopPatchAt(Ring.Middle(piece)) is { Area: not NavigationArea.NotWalkable } ground)
            cells.Add(new Cell(mesh, ground, piece));
    }

    private static bool Crosses(Edge cut, ReadOnlySpan<Vector2> piece)
    {
        var (hasLeft, hasRight) = (false, false);
        var (enters, leaves) = (float.MaxValue, float.MinValue);
        var (previous, previousSide) = (piece[^1], SideOf(cut, piece[^1]));
        foreach (var corner in piece)
        {
            var side = SideOf(cut, corner);
            hasLeft |= side > 0f;
            hasRight |= side < 0f;
            if (side == 0f || side * previousSide < 0f)
            {
                var along = cut.Along(side == 0f ? corner : Crossing(previous, previousSide, corner, side));
                (enters, leaves) = (MathF.Min(enters, along), MathF.Max(leaves, along));
            }
            (previous, previousSide) = (corner, side);
        }
        // The line must split the piece and the side itself must reach into it. If the line is
        // inside from 4 to 6 but the side is only 3 long, the piece stays whole.
        return hasLeft && hasRight && leaves > Planar.Tolerance && enters < cut.Length - Planar.Tolerance;
    }

    private static int KeepSide(ReadOnlySpan<Vector2> piece, Edge cut, float sign, Span<Vector2> kept)
    {
        var count = 0;
        var (previous, previousSide) = (piece[^1], SideOf(cut, piece[^1]));
        foreach (var corner in piece)
        {
            var side = SideOf(cut, corner);
            // The crossing goes in before the corner to keep the outline in order. A corner on the
            // cut has side 0, adds no crossing and is kept in both halves.
            if (side * previousSide < 0f)
                kept[count++] = Crossing(previous, previousSide, corner, side);
            if (side * sign >= 0f)
                kept[count++] = corner;
            (previous, previousSide) = (corner, side);
        }
        return count;
    }

    /// <summary>A corner that is nearly on the cut counts as on it, which keeps slivers out of the mesh.</summary>
    private static float SideOf(Edge cut, Vector2 corner)
    {
        var side = cut.Beside(corner);
        return MathF.Abs(side) > Planar.Tolerance ? side : 0f;
    }

    /// <summary>
    /// Needs sides of opposite sign, which also keeps the divisor from zero: 1 and -3 give a
    /// quarter of the way.
    /// </summary>
    private static Vector2 Crossing(Vector2 from, float fromSide, Vector2 to, float toSide) =>
        from + (to - from) * (fromSide / (fromSide - toSide));

    private GroundPatch? TopPatchAt(Vector2 point)
    {
        // Runs on from patch to patch, as their sides lie end to end. Parity covers all rings of a
        // patch at once, so a point in a hole comes out even and falls through to the patch below.
        var side = 0;
        foreach (var (patch, sidesEnd) in patches)
        {
            var inside = false;
            for (; side < sidesEnd; side++)
                inside ^= Ring.PassesEastOf(sides[side].From, sides[side].To, point);
            if (inside)
                return patch;
        }
        return null;
    }
}
