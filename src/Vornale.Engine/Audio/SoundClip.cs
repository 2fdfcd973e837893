using System.Runtime.InteropServices;

namespace Vornale.Engine.Audio;

/// <summary>
/// Finished stereo samples, held as whole numbers of 16 bits, left and right in turn: half the memory of floating
/// point, for a tune of a minute a few megabytes, and far finer than anything soft and wooden needs. They are kept in
/// the C heap: a tune's in the collector's heap of large objects would wait there for a full collection after it stops,
/// and leave a hole that the process keeps.
/// </summary>
public sealed unsafe class SoundClip : IDisposable
{
    /// <summary>Frames a second, everywhere in the engine. Nothing soft and wooden needs more.</summary>
    public const int Rate = 32000;

    private readonly float step;
    private short* samples;

    /// <summary>Keeps the frames, X left and Y right, scaled so that the loudest sample is as loud as it was.</summary>
    public SoundClip(ReadOnlySpan<Vector2> frames)
    {
        var peak = 0f;
        foreach (var frame in frames)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y)));

        // Rounding would otherwise leave the loudest sample a hair below the level that it was made to.
        step = peak / short.MaxValue;
        while (step * short.MaxValue < peak)
            step = MathF.BitIncrement(step);

        Length = frames.Length;
        samples = (short*)NativeMemory.Alloc((nuint)Bytes);
        GC.AddMemoryPressure(Bytes);
        var kept = Samples;
        var toWhole = peak > 0f ? short.MaxValue / peak : 0f;
        for (var i = 0; i < frames.Length; i++)
        {
            kept[2 * i] = (short)MathF.Round(frames[i].X * toWhole);
            kept[2 * i + 1] = (short)MathF.Round(frames[i].Y * toWhole);
        }
    }

    ~SoundClip() => Free();

    public int Length { get; }

    /// <summary>The frame at that index: X is the left channel, Y the right.</summary>
    public Vector2 this[int index]
    {
        get
        {
            var kept = Samples;
            return new Vector2(kept[2 * index], kept[2 * index + 1]) * step;
        }
    }

    private long Bytes => Math.Max(1L, 2L * Length * sizeof(short));

    private Span<short> Samples =>
        samples is not null ? new(samples, 2 * Length) : throw new ObjectDisposedException(nameof(SoundClip));

    /// <summary>Every frame, as a new array.</summary>
    public Vector2[] ToFrames()
    {
        var frames = new Vector2[Length];
        for (var i = 0; i < frames.Length; i++)
            frames[i] = this[i];
        return frames;
    }

    /// <summary>Gives the samples back at once. Nothing may play the clip afterwards.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    public static int FramesIn(float seconds) => (int)MathF.Ceiling(seconds * Rate);

    /// <summary>The gains of the two channels for a place between -1, hard left, and 1, hard right.</summary>
    internal static Vector2 Balance(float pan) => new(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));

    private void Free()
    {
        if (samples is null)
            return;

        NativeMemory.Free(samples);
        samples = null;
        GC.RemoveMemoryPressure(Bytes);
    }
}
