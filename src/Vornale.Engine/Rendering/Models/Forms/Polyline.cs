/*
 * Smooths lists of points and measures closed loops. The Vector2 form of Smooth passes through the
 * Vector4 one, so a radius in W is curved along with its position. Directions supplies the unit
 * edges at a corner, from which IsSharp judges the bend.
 */
namespace Vornale.Engine.Rendering.Models.Forms;

/// <summary>What profiles, outlines and limbs all need to know about their lists of points.</summary>
internal static class Polyline
{
    /// <summary>
    /// About 50 degrees: the 90 degree corner of a square is sharp, the 45 degree one of an octagon
    /// is not.
    /// </summary>
    private const float CosineOfSharpBend = 0.64f;

    public static List<Vector2> Smooth(IReadOnlyList<Vector2> points, int pieces, bool closed) =>
        [
            .. Smooth([.. points.Select(point => new Vector4(point, 0f, 0f))], pieces, closed)
                .Select(point => point.AsVector2()),
        ];

    /// <summary>Runs a Catmull-Rom curve through the points, cutting each span into pieces.</summary>
    public static List<Vector4> Smooth(IReadOnlyList<Vector4> points, int pieces, bool closed)
    {
        var curve = new List<Vector4>();
        for (var span = 0; span < points.Count - (closed ? 0 : 1); span++)
        {
            Vector4 a = At(span - 1),
                b = At(span),
                c = At(span + 1),
                d = At(span + 2);
            for (var piece = 0; piece < pieces; piece++)
            {
                // Stays below 1, since the next span adds its own start. Three points in 4 pieces
                // give 9 points open and 12 closed; 1 piece returns the points as they were.
                var t = (float)piece / pieces;
                curve.Add(b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a))));
            }
        }

        if (!closed)
            curve.Add(points[^1]);
        return curve;

        // A closed curve wraps round; an open one repeats its end points as the missing
        // neighbours.
        Vector4 At(int i) => points[closed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)];
    }

    /// <summary>
    /// Positive for an anticlockwise loop: the unit square gives 2 / 2 = 1.
    /// </summary>
    public static float SignedArea(List<Vector2> loop) =>
        loop.Select((point, i) => Vector2.Cross(point, loop[(i + 1) % loop.Count])).Sum() / 2f;

    public static bool IsSharp(List<Vector2> loop, int i)
    {
        var (arriving, leaving) = Directions(loop, i);
        return Vector2.Dot(arriving, leaving) < CosineOfSharpBend;
    }

    public static (Vector2 Arriving, Vector2 Leaving) Directions(List<Vector2> loop, int i) =>
        (Unit(loop[i] - loop[(i + loop.Count - 1) % loop.Count]), Unit(loop[(i + 1) % loop.Count] - loop[i]));

    /// <summary>
    /// Two equal points give zero instead of NaN; the dot product is then 0, which IsSharp counts
    /// as sharp.
    /// </summary>
    private static Vector2 Unit(Vector2 span) => span == Vector2.Zero ? span : Vector2.Normalize(span);
}
