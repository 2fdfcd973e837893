/*
 * Filters a signal sample by sample, carrying state between calls, so each signal needs its own,
 * tuned before the first.
 */
namespace Vornale.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while it is being retuned.</summary>
internal struct Filter
{
    private float slope;
    private float scale;
    private float band;
    private float low;

    public void Tune(float hertz, float resonance)
    {
        // Holds the pitch within 16 to 14400 Hz, since the tangent runs away towards half the
        // rate.
        slope = MathF.Tan(MathF.PI * Math.Clamp(hertz / SoundClip.Rate, 0.0005f, 0.45f));
        scale = 1f / (1f + slope * (slope + 1f / resonance));
    }

    public (float Low, float Band) Pass(float sample)
    {
        var bandOut = scale * (band + slope * (sample - low));
        var lowOut = low + slope * bandOut;
        // Each output lies midway between the old state and the new.
        band = 2f * bandOut - band;
        low = 2f * lowOut - low;
        return (lowOut, bandOut);
    }
}
