/*
 * Samples the curve once and adds up the straight distances between samples. PointAt finds the
 * wanted length in that table and turns it back into a fractional sample number, which AtSample
 * evaluates.
 */
namespace Vornale.Engine.Tweening;

/// <summary>A smooth curve through points, travelled at an even speed.</summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerStretch = 10;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public CatmullRomPath(ReadOnlySpan<Vector3> through)
    {
        ArgumentOutOfRangeException.ThrowIfZero(through.Length);
        points = [.. through];
        // Four points make 3 stretches and 31 entries; a single point makes one entry of 0.
        distances = new float[(points.Length - 1) * SamplesPerStretch + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(AtSample(i - 1), AtSample(i));
    }

    /// <summary>The point at a fraction of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        var wanted = Math.Max(fraction, 0f) * distances[^1];
        for (var i = 1; i < distances.Length; i++)
        {
            // The strict test passes over samples that coincide, so the two distances used here
            // always differ.
            if (wanted < distances[i])
                return AtSample(i - 1 + Maths.InverseLerp(distances[i - 1], distances[i], wanted));
        }
        return points[^1];
    }

    private Vector3 AtSample(float sample)
    {
        // Sample 25 lies in stretch 2 at t = 0.5.
        var stretch = (int)(sample / SamplesPerStretch);
        var t = sample / SamplesPerStretch - stretch;
        var (a, b, c, d) = (Point(stretch - 1), Point(stretch), Point(stretch + 1), Point(stretch + 2));
        return b + 0.5f * t * (c - a + t * (2f * a - 5f * b + 4f * c - d + t * (3f * (b - c) + d - a)));
    }

    /// <summary>
    /// Beyond either end, the end point stands in for the missing neighbour.
    /// </summary>
    private Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
