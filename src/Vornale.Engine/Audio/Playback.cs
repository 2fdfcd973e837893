using Vornale.Engine.Audio.Mixing;

namespace Vornale.Engine.Audio;

/// <summary>One playing of a sound as the game sees it. It ends by the game's clock, with or without a voice.</summary>
internal sealed class Playback(SoundEvent sound, Transform? source, bool loops, float seconds, Voice? voice)
{
    private const float FullVolumeShareOfRange = 0.25f;
    private const float WidestPan = 0.7f;

    private float secondsLeft = loops ? float.PositiveInfinity : seconds;
    private Vector3? position = source?.Position;

    public SoundEvent Sound => sound;

    public bool Loops => loops;

    public bool IsPlaying => secondsLeft > 0f;

    public void Stop()
    {
        secondsLeft = 0f;
        voice?.Stop();

        // An emitter keeps its last playback, which must not keep the clip.
        voice = null;
    }

    public void Advance(float elapsed)
    {
        secondsLeft -= elapsed;
        if (source.IsAlive)
            position = source.Position;
        else if (loops)
            Stop();
    }

    public void Place(Vector3? listener, float volume)
    {
        if (sound.Range <= 0f || position - listener is not { } offset)
        {
            voice?.SetLevel(volume, pan: 0f);
            return;
        }

        var nearness = Math.Clamp((1f - offset.Length() / sound.Range) / (1f - FullVolumeShareOfRange), 0f, 1f);
        var pan = Math.Clamp(2f * offset.X / sound.Range, -WidestPan, WidestPan);
        voice?.SetLevel(volume * nearness * nearness, pan);
    }
}
