namespace Vornale.Engine.Audio.Synthesis.Instruments;

/// <summary>Anything knocked, from a marimba to a log or a bell: a few pure tones, each dying at its own pace.</summary>
public sealed class StruckBar : Instrument
{
    private const float Inaudible = 0.00001f;

    /// <summary>For each tone its multiple of the note's frequency, its level, and the seconds in which it dies.</summary>
    [Authored]
    private List<Vector3> tones = [new(1f, 1f, 1f)];

    protected override void Generate(Span<float> samples, ReadOnlySpan<float> hertz, SeededRandom random)
    {
        foreach (var tone in tones)
        {
            if (tone.X * hertz[0] >= SoundClip.Rate / 2f)
                continue;

            var level = tone.Y;
            var falloff = Falloff(tone.Z, SoundClip.Rate);
            var phase = 0f;
            for (var i = 0; i < samples.Length && level > Inaudible; i++)
            {
                samples[i] += level * MathF.Sin(MathF.Tau * phase);
                phase += tone.X * hertz[i / ControlStride] / SoundClip.Rate;
                phase -= (int)phase;
                level *= falloff;
            }
        }
    }
}
