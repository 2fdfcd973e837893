namespace Vornale.Engine.Numerics;

/// <summary>A stream of random numbers that is the same for the same seed on every machine.</summary>
public sealed class SeededRandom(int seed)
{
    private const int FloatSteps = (1 << 24) - 1;

    private ulong state = (ulong)seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)FloatSteps;

    public Vector2 InsideDisc => Direction2D() * MathF.Sqrt(Value);

    public Vector3 InsideBall
    {
        get
        {
            var height = Range(-1f, 1f);
            return (Direction2D() * MathF.Sqrt(1f - height * height)).AtHeight(height) * MathF.Cbrt(Value);
        }
    }

    public void Reseed(int newSeed) => state = (ulong)newSeed;

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min == max ? min : float.Lerp(min, max, Value);

    /// <summary>The upper end excluded; equal ends give that value.</summary>
    public int Range(int min, int max)
    {
        var span = (long)max - min;
        return span == 0 ? min : (int)(min + Math.Sign(span) * (long)(Next() % (ulong)Math.Abs(span)));
    }

    private Vector2 Direction2D()
    {
        var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
        return new(cosine, sine);
    }

    // SplitMix64.
    private ulong Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
