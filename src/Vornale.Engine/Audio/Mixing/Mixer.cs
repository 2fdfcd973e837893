namespace Vornale.Engine.Audio.Mixing;

/// <summary>
/// Sums the voices into the blocks that a sound device asks for, on the device's own thread. It works one block
/// ahead, so that it can turn a loud moment down smoothly before it would clip.
/// </summary>
public sealed class Mixer
{
    public const int BlockFrames = 128;

    private const float Ceiling = 0.9f;
    private const float RecoveryPerBlock = 0.01f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private Vector2[] current = new Vector2[BlockFrames];
    private Vector2[] ahead = new Vector2[BlockFrames];
    private float gain = 1f;

    /// <summary>Silences the output. Voices keep their time meanwhile.</summary>
    public bool IsMuted { get; set; }

    /// <summary>The next block of frames, valid until the following call.</summary>
    public ReadOnlySpan<Vector2> NextBlock()
    {
        (current, ahead) = (ahead, current);
        SumVoices(ahead);

        var wanted = IsMuted ? MathF.Max(0f, gain - 10f * RecoveryPerBlock) : MathF.Min(1f, gain + RecoveryPerBlock);
        var target = MathF.Min(wanted, Ceiling / MathF.Max(Peak(current), Peak(ahead)));
        for (var i = 0; i < BlockFrames; i++)
            current[i] *= float.Lerp(gain, target, (i + 1f) / BlockFrames);
        gain = target;
        return current;
    }

    internal static float Peak(ReadOnlySpan<Vector2> frames)
    {
        var peak = Vector2.Zero;
        foreach (var frame in frames)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return MathF.Max(peak.X, peak.Y);
    }

    internal void Add(Voice voice)
    {
        lock (gate)
            voices.Add(voice);
    }

    private void SumVoices(Span<Vector2> block)
    {
        block.Clear();
        lock (gate)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(block))
                    voices.RemoveAt(i);
            }
        }
    }
}
