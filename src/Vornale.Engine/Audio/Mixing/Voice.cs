namespace Vornale.Engine.Audio.Mixing;

/// <summary>
/// One clip on its way through the mixer. The main thread sets its level and stops it, the audio thread reads it;
/// every change is glided to, because a step in level is heard as a click. A clip made for this playing alone is given
/// back as the voice ends.
/// </summary>
internal sealed class Voice((Task<SoundClip> Clip, bool IsOwn) take, float speed, bool loops, float fadeSeconds)
{
    private const float ShortestFadeSeconds = 0.01f;
    private const float GlidePerFrame = 1f / (0.015f * SoundClip.Rate);

    private readonly float fadePerFrame = 1f / (MathF.Max(fadeSeconds, ShortestFadeSeconds) * SoundClip.Rate);

    private volatile float wantedVolume;
    private volatile float wantedPan;
    private volatile bool isStopping;

    private Vector2? level;
    private float fade = loops ? 0f : 1f;
    private double position;

    public void SetLevel(float volume, float pan) => (wantedVolume, wantedPan) = (volume, pan);

    public void Stop() => isStopping = true;

    /// <summary>Adds the next stretch of the clip to the block. Returns false once there is no more to come.</summary>
    public bool AddTo(Span<Vector2> block)
    {
        if (Mix(block))
            return true;

        // A voice stopped while its clip was still being made gives the clip back once it is.
        if (take.IsOwn)
            take.Clip.ContinueWith(
                static made => made.Result.Dispose(),
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously
            );
        return false;
    }

    private bool Mix(Span<Vector2> block)
    {
        if (!take.Clip.IsCompletedSuccessfully)
            return !take.Clip.IsCompleted && !isStopping;

        var frames = take.Clip.Result;
        var wanted = SoundClip.Balance(wantedPan) * wantedVolume;
        var gains = level ?? wanted;
        var fadeStep = isStopping ? -fadePerFrame : fadePerFrame;
        foreach (ref var frame in block)
        {
            if (position >= frames.Length)
            {
                if (!loops || frames.Length == 0)
                    return false;
                position -= frames.Length;
            }

            var index = (int)position;
            var sample = Vector2.Lerp(frames[index], frames[(index + 1) % frames.Length], (float)(position - index));
            gains += (wanted - gains) * GlidePerFrame;
            fade = Math.Clamp(fade + fadeStep, 0f, 1f);
            frame += sample * gains * (fade * fade);
            position += speed;
        }

        level = gains;
        return fade > 0f;
    }
}
