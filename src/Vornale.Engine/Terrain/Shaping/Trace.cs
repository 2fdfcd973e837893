using System.Runtime.CompilerServices;

namespace Vornale.Engine.Terrain.Shaping;

/// <summary>A figure as short straight pieces: a closed ring, or an open line with a width.</summary>
internal sealed class Trace
{
    private const float PieceLength = 1f;
    private const float WobbleLength = 3.5f;

    private Trace(IReadOnlyList<Vector2> corners, bool isClosed, float width, float wobble)
    {
        IsClosed = isClosed;
        Width = width;
        Points = [.. CurveThrough(corners, isClosed).Select(point => point + wobble * Stray(point))];
        var margin = new Vector2(width / 2f);
        Bounds = new(Points.Aggregate(Vector2.Min) - margin, Points.Aggregate(Vector2.Max) + margin);
    }

    public Vector2[] Points { get; }

    public bool IsClosed { get; }

    public float Width { get; }

    public Rect Bounds { get; }

    public static Trace Around(IReadOnlyList<Vector2> corners, float wobble) => new(corners, true, 0f, wobble);

    public static Trace Along(IReadOnlyList<Vector2> corners, float width, float wobble) =>
        new(corners, false, width, wobble);

    /// <summary>The distance to the figure's edge, negative inside it.</summary>
    public float DistanceTo(Vector2 point) => DistanceTo(point, out _);

    /// <inheritdoc cref="DistanceTo(Vector2)"/>
    /// <param name="point">The point to measure from.</param>
    /// <param name="along">Where the nearest point lies, from 0 at the first point to 1 at the last.</param>
    // Building a terrain is mostly this loop, and is over before the runtime would get round to optimising it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float DistanceTo(Vector2 point, out float along)
    {
        var points = Points;
        var (nearest, place, inside) = (float.MaxValue, 0f, false);
        var from = points[IsClosed ? ^1 : 0];
        for (var i = IsClosed ? 0 : 1; i < points.Length; from = points[i++])
        {
            var (pieceX, pieceY) = (points[i].X - from.X, points[i].Y - from.Y);
            var (x, y) = (point.X - from.X, point.Y - from.Y);
            inside ^= y < 0f != point.Y < points[i].Y && pieceX * y > pieceY * x == pieceY > 0f;

            var share = (x * pieceX + y * pieceY) / (pieceX * pieceX + pieceY * pieceY);
            share = share > 0f ? (share < 1f ? share : 1f) : 0f;
            (x, y) = (x - share * pieceX, y - share * pieceY);
            if (x * x + y * y < nearest)
                (nearest, place) = (x * x + y * y, i - 1 + share);
        }

        along = Math.Max(place, 0f) / (points.Length - 1);
        return IsClosed && inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest) - Width / 2f;
    }

    private static Vector2 Stray(Vector2 point)
    {
        var (x, y) = (point.X / WobbleLength, point.Y / WobbleLength);
        return new Vector2(Noise.Perlin(x, y), Noise.Perlin(x + 31.4f, y - 15.9f)) * 2f - Vector2.One;
    }

    private static IEnumerable<Vector2> CurveThrough(IReadOnlyList<Vector2> corners, bool isClosed)
    {
        Vector2 Corner(int i) =>
            corners[isClosed ? (i + corners.Count) % corners.Count : Math.Clamp(i, 0, corners.Count - 1)];

        for (var span = 0; span < corners.Count - (isClosed ? 0 : 1); span++)
        {
            var (from, to) = (Corner(span), Corner(span + 1));
            var length = Vector2.Distance(from, to);

            // Handles sized by the span itself never overshoot, however unevenly the corners are spaced.
            var leave = from + (to - Corner(span - 1)).Normalized() * length / 3f;
            var arrive = to - (Corner(span + 2) - from).Normalized() * length / 3f;
            var pieces = Math.Max(2, (int)MathF.Round(length / PieceLength));
            for (var piece = 0; piece < pieces; piece++)
            {
                var t = piece / (float)pieces;
                var u = 1f - t;
                yield return u * u * u * from + 3f * u * t * (u * leave + t * arrive) + t * t * t * to;
            }
        }

        if (!isClosed)
            yield return corners[^1];
    }
}
