namespace Vornale.Engine.Audio.Synthesis.Instruments;

/// <summary>Noise gathered around the note's pitch: wind, surf, a swish, the crunch of a step.</summary>
public sealed class FilteredNoise : Instrument
{
    /// <summary>Below 1 it is a broad hiss; at 10 it nearly whistles.</summary>
    [Authored]
    private float resonance = 1f;

    /// <summary>Breaks the noise into about this many grains a second; zero leaves it smooth.</summary>
    [Authored]
    private float crackle;

    protected override void Generate(Span<float> samples, ReadOnlySpan<float> hertz, SeededRandom random)
    {
        var filter = new Filter();
        var grainFalloff = crackle > 0f ? Falloff(0.02f, SoundClip.Rate) : 1f;
        var grain = 1f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % ControlStride == 0)
                filter.Tune(hertz[i / ControlStride], resonance);
            if (crackle > 0f && random.Range(0f, SoundClip.Rate) < crackle)
                grain = random.Range(0.3f, 1f);

            samples[i] = filter.Pass(grain * random.Range(-1f, 1f)).Band;
            grain = MathF.Max(0.05f, grain * grainFalloff);
        }
    }
}
