namespace Vornale.Engine.Audio.Synthesis.Instruments;

/// <summary>A voice: a buzz at the note's pitch, shaped into a vowel by the moving resonances of a mouth.</summary>
public sealed class Throat : Instrument
{
    private const float LevelOfNextFormant = 0.7f;

    /// <summary>Each resonance in hertz over the length of the note, the lowest first.</summary>
    [Authored]
    private List<Curve> formants = [];

    [Authored]
    private float resonance = 5f;

    /// <summary>How uneven one pulse of the buzz is from the next; 0.1 is a growl.</summary>
    [Authored]
    private float roughness = 0.01f;

    [Authored]
    private float breath = 0.05f;

    protected override void Generate(Span<float> samples, ReadOnlySpan<float> hertz, SeededRandom random)
    {
        Span<Filter> mouth = stackalloc Filter[formants.Count];
        var phase = 0f;
        var waver = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            var stride = waver * hertz[i / ControlStride] / SoundClip.Rate;
            var buzz = Sawtooth(phase, stride) + breath * random.Range(-1f, 1f);
            phase += stride;
            if (phase >= 1f)
            {
                phase -= (int)phase;
                waver = 1f + random.Range(-roughness, roughness);
            }

            var level = 1f;
            for (var formant = 0; formant < mouth.Length; formant++)
            {
                if (i % ControlStride == 0)
                    mouth[formant].Tune(formants[formant].Evaluate((float)i / samples.Length), resonance);
                samples[i] += level * mouth[formant].Pass(buzz).Band;

                // Neighbours of opposite sign fill the valley between them instead of cancelling there.
                level *= -LevelOfNextFormant;
            }
        }
    }

    /// <summary>The jump is rounded off over a sample on each side; left sharp, it would alias.</summary>
    private static float Sawtooth(float phase, float stride)
    {
        var after = MathF.Max(0f, 1f - phase / stride);
        var before = MathF.Max(0f, 1f - (1f - phase) / stride);
        return 2f * phase - 1f + after * after - before * before;
    }
}
