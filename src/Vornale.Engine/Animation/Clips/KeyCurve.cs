namespace Vornale.Engine.Animation.Clips;

/// <summary>
/// One channel's keys over a clip. It eases into every peak and hold, so it never overshoots a key. A flock reads
/// thousands of these in a frame, so each is sampled once into a table.
/// </summary>
internal sealed class KeyCurve
{
    private const int StepsBetweenKeys = 16;
    private const int MostSteps = 1024;

    private readonly float[] table;
    private readonly bool loops;

    public KeyCurve(float[] values, float[] times, bool loops, bool linear)
    {
        this.loops = loops;
        var spans = loops ? values.Length : Math.Max(values.Length - 1, 1);
        List<Vector2> points =
        [
            .. values.Select(
                (value, i) => new Vector2(times.Length == values.Length ? times[i] : (float)i / spans, value)
            ),
        ];

        // A loop borrows its neighbours' keys, so that it runs through the seam as through any other key.
        if (loops && points[^1].X - points[0].X < 1f)
            points =
            [
                .. points.Select(point => point - Vector2.UnitX),
                .. points,
                .. points.Select(point => point + Vector2.UnitX),
            ];

        var curve = new Curve(points.Select((_, i) => KeyAt(points, i, linear)));
        var shortestGap = points.Zip(points.Skip(1), (from, to) => to.X - from.X).Append(1f).Min();
        var steps = (int)MathF.Min(MathF.Round(StepsBetweenKeys / shortestGap), MostSteps);
        table = [.. Enumerable.Range(0, steps + 1).Select(step => curve.Evaluate((float)step / steps))];
    }

    public int Cycles { get; init; } = 1;

    public float Delay { get; init; }

    /// <param name="progress">The share of the clip that has played, from 0 to 1.</param>
    public float Evaluate(float progress)
    {
        if (loops)
        {
            progress = progress * Cycles - Delay;
            progress -= MathF.Floor(progress);
        }

        var place = progress * (table.Length - 1);
        var step = Math.Clamp((int)place, 0, table.Length - 2);
        return float.Lerp(table[step], table[step + 1], place - step);
    }

    private static CurveKey KeyAt(List<Vector2> points, int i, bool linear)
    {
        var arriving = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
        var leaving = i < points.Count - 1 ? Slope(points[i], points[i + 1]) : 0f;
        if (!linear)
            arriving = leaving = arriving * leaving > 0f ? 2f * arriving * leaving / (arriving + leaving) : 0f;
        return new CurveKey(points[i].X, points[i].Y, arriving, leaving);
    }

    private static float Slope(Vector2 from, Vector2 to) => (to.Y - from.Y) / (to.X - from.X);
}
