namespace Vornale.Engine.Numerics;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>A value that changes through keys. Beyond its ends it holds the first or last value. Immutable.</summary>
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(float fromTime, float from, float toTime, float to)
    {
        var slope = fromTime == toTime ? 0f : (to - from) / (toTime - fromTime);
        return new(new CurveKey(fromTime, from, slope, slope), new CurveKey(toTime, to, slope, slope));
    }

    public static Curve EaseInOut(float fromTime, float from, float toTime, float to) =>
        new(new CurveKey(fromTime, from), new CurveKey(toTime, to));

    /// <summary>A smooth curve through (time, value) points in time order. Three points give a parabola.</summary>
    public static Curve Through(params ReadOnlySpan<Vector2> points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slope = SlopeAt(points, i);
            keys[i] = new(points[i].X, points[i].Y, slope, slope);
        }
        return new(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Hermite(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float SlopeAt(ReadOnlySpan<Vector2> points, int i)
    {
        if (points.Length < 3)
            return Slope(points[0], points[^1]);
        if (i == 0)
            return 2f * Slope(points[0], points[1]) - SlopeAt(points, 1);
        if (i == points.Length - 1)
            return 2f * Slope(points[^2], points[^1]) - SlopeAt(points, i - 1);

        // Level at a peak or a plateau, so that the curve never overshoots what was written.
        var turnsHere = Slope(points[i - 1], points[i]) * Slope(points[i], points[i + 1]) <= 0f;
        return turnsHere ? 0f : Slope(points[i - 1], points[i + 1]);
    }

    private static float Slope(Vector2 a, Vector2 b) => a.X == b.X ? 0f : (b.Y - a.Y) / (b.X - a.X);

    private static float Hermite(CurveKey a, CurveKey b, float time)
    {
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var rest = 1f - t;
        return float.Lerp(a.Value, b.Value, Maths.SmoothStep(t))
            + span * t * rest * (a.SlopeOut * rest - b.SlopeIn * t);
    }
}
