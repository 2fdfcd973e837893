namespace Vornale.Engine.Audio.Synthesis;

/// <summary>A soft reverberation: damped echoes side by side, then smeared by two all-pass filters.</summary>
internal sealed class Room
{
    public const float TailSeconds = 1.2f;

    private const float Feedback = 0.78f;
    private const float Damping = 0.45f;
    private const float Diffusion = 0.5f;

    // Primes, so that the echoes never line up into a pitch.
    private readonly Delay[] echoes = [new(811), new(929), new(1031), new(1153), new(1259), new(1381)];
    private readonly Delay[] smears = [new(401), new(163)];

    public static void Reverberate(Span<Vector2> frames, float amount, bool loops)
    {
        var room = new Room();
        var tail = Math.Min(frames.Length, SoundClip.FramesIn(TailSeconds));
        if (loops)
        {
            foreach (var frame in frames[^tail..])
                room.Answer(frame);
        }

        for (var i = 0; i < frames.Length; i++)
        {
            var ending = loops ? 1f : MathF.Min(1f, (frames.Length - 1f - i) / tail);
            frames[i] += room.Answer(frames[i]) * (amount * ending);
        }
    }

    private Vector2 Answer(Vector2 dry)
    {
        var input = (dry.X + dry.Y) / echoes.Length;
        var wet = Vector2.Zero;
        for (var i = 0; i < echoes.Length; i++)
        {
            var echo = echoes[i];
            echo.Dulled = Vector2.Lerp(echo.Oldest, echo.Dulled, Damping);
            wet += echo.Oldest;

            // Alternate echoes go to alternate ears, which is all that makes the room wide.
            echo.Push((i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * input + echo.Dulled * Feedback);
        }

        foreach (var smear in smears)
        {
            var delayed = smear.Oldest;
            var fed = wet + delayed * Diffusion;
            smear.Push(fed);
            wet = delayed - fed * Diffusion;
        }

        return wet;
    }

    /// <summary>One echo: a ring of frames that come out as late as it is long.</summary>
    private sealed class Delay(int length)
    {
        private readonly Vector2[] line = new Vector2[length];
        private int next;

        public Vector2 Dulled { get; set; }

        public Vector2 Oldest => line[next];

        public void Push(Vector2 frame)
        {
            line[next] = frame;
            next = next + 1 == line.Length ? 0 : next + 1;
        }
    }
}
