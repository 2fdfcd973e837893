/*
 * Turns a flat outline into a closed solid centred on Z = 0. Build smooths the outline, makes it
 * run anticlockwise and fills both caps with the triangles from Triangulate. The sides then come
 * either from rings that share points, for a rounded rim, or from AddWalls, which doubles points
 * to keep edges sharp. Inward and Triangulate both rely on the anticlockwise order, so it has to
 * be settled first.
 */
namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>A polygon given thickness along Z, like a biscuit from a cutter.</summary>
internal static class OutlineForm
{
    public static Surface Build(IReadOnlyList<Vector2> authored, float depth, float round, int smooth)
    {
        var outline = Polyline.Smooth(authored, smooth, closed: true);
        if (Polyline.SignedArea(outline) < 0f)
            outline.Reverse();

        var half = depth / 2f;
        // More than half the depth would push the two rims past each other. Depth 0.1 with round
        // 0.02 puts the caps at -0.05 and 0.05 and the rims at -0.03 and 0.03.
        var bevel = MathF.Min(round, half);
        var cap = outline.Select((point, i) => point + Inward(outline, i) * bevel).ToList();

        var surface = new Surface();
        int[] back = Layer(cap, -half),
            front = Layer(cap, half);
        // The caps keep the outline's indices, so triangles found on the outline fit both; the
        // back ones are reversed to face along -Z.
        foreach (var (a, b, c) in Triangulate(outline))
        {
            surface.Faces.Add([front[a], front[b], front[c]]);
            surface.Faces.Add([back[c], back[b], back[a]]);
        }

        if (bevel > 0f)
        {
            var backRim = Layer(outline, bevel - half);
            // When the bevels take up the whole depth, both rims fall on Z = 0 and share one ring,
            // which avoids a band of faces without area.
            var frontRim = bevel < half ? Layer(outline, half - bevel) : backRim;
            surface.Join(back, backRim);
            if (frontRim != backRim)
                surface.Join(backRim, frontRim);
            surface.Join(frontRim, front);
        }
        else if (depth > 0f)
        {
            AddWalls(surface, outline, half);
        }

        return surface;

        int[] Layer(List<Vector2> points, float z) => surface.Add(points.Select(point => new Vector3(point, z)));
    }

    private static void AddWalls(Surface surface, List<Vector2> outline, float half)
    {
        var from = Edge(0);
        for (var i = 1; i <= outline.Count; i++)
        {
            var corner = i % outline.Count;
            var to = Edge(corner);
            surface.Faces.Add([from.Back, to.Back, to.Front, from.Front]);
            // A sharp corner gets a second pair of points, so the next wall does not share its
            // shading. Corner 0 already has two pairs, the first and the last.
            from = corner > 0 && Polyline.IsSharp(outline, corner) ? Edge(corner) : to;
        }

        (int Back, int Front) Edge(int i) =>
            (surface.Add(new Vector3(outline[i], -half)), surface.Add(new Vector3(outline[i], half)));
    }

    private static Vector2 Inward(List<Vector2> outline, int i)
    {
        var (arriving, leaving) = Polyline.Directions(outline, i);
        // Dividing by 1 + dot moves both edges in by the same distance: a square corner from (1,
        // 0) to (0, 1) gives (-1, 1). The floor of 0.5 keeps the result no longer than 2 where the
        // outline nearly doubles back.
        var along = (arriving + leaving) / MathF.Max(1f + Vector2.Dot(arriving, leaving), 0.5f);
        return new Vector2(-along.Y, along.X);
    }

    /// <summary>Clips ears until none is left, which for an outline that crosses itself leaves a hole.</summary>
    private static IEnumerable<(int A, int B, int C)> Triangulate(List<Vector2> outline)
    {
        var left = Enumerable.Range(0, outline.Count).ToList();
        for (var i = 0; i < left.Count && left.Count >= 3; i++)
        {
            int a = left[(i + left.Count - 1) % left.Count],
                b = left[i],
                c = left[(i + 1) % left.Count];
            if (Side(a, b, c) < 0f || left.Except([a, b, c]).Any(other => IsWithin(a, b, c, other)))
                continue;

            yield return (a, b, c);
            left.RemoveAt(i);
            // Cutting a corner can turn its neighbours into ears, so the search starts over. A
            // square gives two triangles and stops with two corners left.
            i = -1;
        }

        bool IsWithin(int a, int b, int c, int point) =>
            Side(a, b, point) >= 0f && Side(b, c, point) >= 0f && Side(c, a, point) >= 0f;

        float Side(int from, int to, int point) =>
            Vector2.Cross(outline[to] - outline[from], outline[point] - outline[from]);
    }
}
