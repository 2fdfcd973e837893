namespace Vornale.Engine.Audio.Synthesis.Instruments;

/// <summary>A held tone of chosen harmonics: many for an accordion, few for a flute, one for a bird.</summary>
public sealed class Reed : Instrument
{
    private const int WaveLength = 2048;

    /// <summary>The level of each harmonic, the fundamental first.</summary>
    [Authored]
    private List<float> harmonics = [1f];

    /// <summary>Adds a second reed this many semitones sharp; the beating of the two is the accordion's shimmer.</summary>
    [Authored]
    private float detune;

    [Authored]
    private float breath;

    protected override void Generate(Span<float> samples, ReadOnlySpan<float> hertz, SeededRandom random)
    {
        var wave = BuildWave(hertz[0]);
        Blow(samples, hertz, wave, ratio: 1f, level: 1f);
        if (detune != 0f)
            Blow(samples, hertz, wave, Pitch.Ratio(detune), level: 0.5f);
        if (breath > 0f)
        {
            foreach (ref var sample in samples)
                sample += breath * random.Range(-1f, 1f);
        }
    }

    private static void Blow(Span<float> samples, ReadOnlySpan<float> hertz, float[] wave, float ratio, float level)
    {
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += level * wave[(int)(phase * WaveLength)];
            phase += ratio * hertz[i / ControlStride] / SoundClip.Rate;
            phase -= (int)phase;
        }
    }

    private float[] BuildWave(float hertz)
    {
        var wave = new float[WaveLength];
        for (var harmonic = 1; harmonic <= harmonics.Count && harmonic * hertz < SoundClip.Rate / 2f; harmonic++)
        {
            for (var i = 0; i < WaveLength; i++)
                wave[i] += harmonics[harmonic - 1] * MathF.Sin(MathF.Tau * harmonic * i / WaveLength);
        }

        return wave;
    }
}
