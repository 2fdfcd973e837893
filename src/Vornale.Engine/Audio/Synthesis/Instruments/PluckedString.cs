namespace Vornale.Engine.Audio.Synthesis.Instruments;

/// <summary>A string: one period of its plucked shape goes round and round, a little duller each time.</summary>
public sealed class PluckedString : Instrument
{
    /// <summary>Seconds in which the string comes to rest.</summary>
    [Authored]
    private float ring = 2.5f;

    /// <summary>Where it is plucked: 0.5, the middle, is round; near the end is wiry.</summary>
    [Authored]
    private float pluckedAt = 0.2f;

    /// <summary>How much of the fingernail is heard, from 0 to 1.</summary>
    [Authored]
    private float scratch = 0.15f;

    protected override void Generate(Span<float> samples, ReadOnlySpan<float> hertz, SeededRandom random)
    {
        var length = Math.Min(samples.Length, (int)(SoundClip.Rate / hertz[0]) + 2);
        Pluck(samples[..length], random);

        var loss = Falloff(ring, hertz[0]);
        for (var i = length; i < samples.Length; i++)
        {
            // Averaging two neighbours delays by half a sample, which the tuning has to allow for.
            var delay = Math.Clamp(SoundClip.Rate / hertz[i / ControlStride] - 0.5f, 1f, i - 2f);
            var back = i - (int)delay;
            var fraction = delay - (int)delay;
            var newer = float.Lerp(samples[back], samples[back - 1], fraction);
            var older = float.Lerp(samples[back - 1], samples[back - 2], fraction);
            samples[i] = loss * 0.5f * (newer + older);
        }
    }

    private void Pluck(Span<float> period, SeededRandom random)
    {
        var sum = 0f;
        for (var i = 0; i < period.Length; i++)
        {
            var along = (i + 0.5f) / period.Length;
            var height = along < pluckedAt ? along / pluckedAt : (1f - along) / (1f - pluckedAt);
            sum += period[i] = height + scratch * random.Range(-1f, 1f);
        }

        foreach (ref var sample in period)
            sample -= sum / period.Length;
    }
}
