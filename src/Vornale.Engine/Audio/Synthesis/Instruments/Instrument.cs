namespace Vornale.Engine.Audio.Synthesis.Instruments;

/// <summary>Makes single notes. A subclass makes the raw tone; the bends, the filter and the envelope are shared.</summary>
[AssetKind("instrument")]
public abstract class Instrument : DataAsset
{
    /// <summary>Curves and filters are brought up to date once in this many samples.</summary>
    protected const int ControlStride = 16;

    private const float OffsetTracking = 0.004f;
    private const float ShortestEdgeSeconds = 0.001f;

    [Authored]
    private float attack = 0.003f;

    /// <summary>Seconds in which a held note dies away; zero to sustain it.</summary>
    [Authored]
    private float decay;

    /// <summary>Loudness from the start of the note, at 0, to the end of its release, at 1.</summary>
    [Authored]
    private Curve? swell;

    /// <summary>Semitones off the written pitch, over the same span.</summary>
    [Authored]
    private Curve? glide;

    /// <summary>Semitones, and waves a second.</summary>
    [Authored]
    private Vector2 vibrato;

    /// <summary>Depth from 0 to 1, and waves a second.</summary>
    [Authored]
    private Vector2 tremolo;

    /// <summary>Everything above this many hertz is rolled off.</summary>
    [Authored]
    private float brightness = 3500f;

    /// <summary>Seconds that a note rings on after it is let go.</summary>
    [Authored]
    public float Release { get; set; } = 0.05f;

    /// <summary>How much room <see cref="Play"/> takes for a note held that long: its samples, then its pitches.</summary>
    internal int ScratchFor(float heldSeconds) => SamplesFor(heldSeconds) + PitchesFor(SamplesFor(heldSeconds));

    /// <summary>The note is written into <paramref name="scratch"/>, and lasts until that is used again.</summary>
    internal ReadOnlySpan<float> Play(float semitones, float heldSeconds, SeededRandom random, Span<float> scratch)
    {
        var count = SamplesFor(heldSeconds);
        var samples = scratch[..count];
        var hertz = scratch.Slice(count, PitchesFor(count));
        samples.Clear();
        TrackPitch(semitones, hertz);
        Generate(samples, hertz, random);
        Shape(samples, Soften(samples));
        return samples;
    }

    /// <summary>The frequency at a sample is <c>hertz[sample / ControlStride]</c>. The level does not matter.</summary>
    protected abstract void Generate(Span<float> samples, ReadOnlySpan<float> hertz, SeededRandom random);

    /// <summary>What to multiply by at each of so many steps a second to lose 60 decibels in that time.</summary>
    protected static float Falloff(float seconds, float stepsPerSecond) =>
        MathF.Pow(0.001f, 1f / (seconds * stepsPerSecond));

    private static int PitchesFor(int sampleCount) => sampleCount / ControlStride + 1;

    private int SamplesFor(float heldSeconds) => SoundClip.FramesIn(heldSeconds + Release);

    private void TrackPitch(float semitones, Span<float> hertz)
    {
        for (var i = 0; i < hertz.Length; i++)
        {
            var bend = glide?.Evaluate((float)i / hertz.Length) ?? 0f;
            var wobble = vibrato.X * MathF.Sin(MathF.Tau * vibrato.Y * i * ControlStride / SoundClip.Rate);
            hertz[i] = Pitch.Hertz(semitones + bend + wobble);
        }
    }

    /// <summary>Rolls off the highs and any constant offset, and returns the gain that brings what is left to full level.</summary>
    private float Soften(Span<float> samples)
    {
        var filter = new Filter();
        filter.Tune(brightness, resonance: 0.7f);
        var offset = 0f;
        var peak = 0f;
        foreach (ref var sample in samples)
        {
            offset += (sample - offset) * OffsetTracking;
            sample = filter.Pass(sample - offset).Low;
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        return peak > 0f ? 1f / peak : 0f;
    }

    private void Shape(Span<float> samples, float gain)
    {
        var from = 0f;
        for (var start = 0; start < samples.Length; start += ControlStride)
        {
            var stretch = samples.Slice(start, Math.Min(ControlStride, samples.Length - start));
            var to = gain * LoudnessAt(start + stretch.Length, samples.Length);
            for (var i = 0; i < stretch.Length; i++)
                stretch[i] *= float.Lerp(from, to, (float)i / stretch.Length);
            from = to;
        }
    }

    private float LoudnessAt(int sample, int sampleCount)
    {
        var seconds = (float)sample / SoundClip.Rate;
        var secondsLeft = (float)(sampleCount - sample) / SoundClip.Rate;
        var dying = decay > 0f ? MathF.Pow(0.001f, seconds / decay) : 1f;
        var shiver = 1f - tremolo.X * (0.5f - 0.5f * MathF.Cos(MathF.Tau * tremolo.Y * seconds));
        var swelling = swell?.Evaluate((float)sample / sampleCount) ?? 1f;
        return Edge(seconds, attack) * Edge(secondsLeft, Release) * dying * shiver * swelling;
    }

    private static float Edge(float seconds, float length) =>
        0.5f - 0.5f * MathF.Cos(MathF.PI * MathF.Min(1f, seconds / MathF.Max(length, ShortestEdgeSeconds)));
}
