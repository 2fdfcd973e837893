namespace Vornale.Engine.Audio;

/// <summary>Plays one sound from where its object is. A loop plays until it is stopped or the emitter disabled.</summary>
public sealed class SoundEmitter : Component
{
    [Authored]
    private bool playWhenEnabled;

    private Playback? latest;

    [Authored, Shorthand]
    public SoundEvent? Sound { get; set; }

    public bool IsPlaying => latest is { IsPlaying: true };

    /// <summary>Starts the sound: a one-shot over any earlier ones, a loop only when it is not playing already.</summary>
    public void Play()
    {
        if (Sound is null || (Sound.Loops && IsPlaying))
            return;

        latest = PerBoot.Get<SoundSystem>().Play(Sound, Transform, mayLoop: true);
    }

    public void Stop() => latest?.Stop();

    protected override void WhenEnabled()
    {
        if (playWhenEnabled)
            Play();
    }

    protected override void WhenDisabled()
    {
        // A one-shot is left to ring out: things often make their sound as they vanish.
        if (latest is { Loops: true })
            Stop();
    }
}
