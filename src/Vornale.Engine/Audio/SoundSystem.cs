using Vornale.Engine.Audio.Mixing;

namespace Vornale.Engine.Audio;

/// <summary>Keeps track of what is playing, and tells the mixer each frame how loud and where each voice is.</summary>
internal sealed class SoundSystem
{
    private readonly List<Playback> playing = [];

    // Its own sequence, so that the game takes the same course with and without a sound device.
    private readonly SeededRandom random = new(1);

    public Mixer? Mixer { get; set; }

    public ClipCache Clips { get; } = new();

    public Queue<SoundBank> PendingBanks { get; } = [];

    public List<SoundListener> Listeners { get; } = [];

    public List<RecordedSound> Recorded { get; } = [];

    public float[] Volumes { get; } = [.. Enum.GetValues<VolumeGroup>().Select(_ => 1f)];

    private Vector3? ListenerPosition => Listeners.Count > 0 ? Listeners[^1].Transform.Position : null;

    public Playback Play(SoundEvent sound, Transform? source, bool mayLoop)
    {
        MakeRoomFor(sound);
        var loops = mayLoop && sound.Loops;
        var speed = Pitch.Ratio(random.Range(-sound.PitchSpread, sound.PitchSpread));
        var take = random.Range(0, sound.Takes);
        var voice = Mixer is null ? null : new Voice(Clips.ForPlaying(sound, take), speed, loops, sound.FadeSeconds);
        var playback = new Playback(sound, source, loops, sound.Seconds / speed, voice);
        playback.Place(ListenerPosition, Volumes[(int)sound.Group]);
        playing.Add(playback);

        if (voice is null)
            Recorded.Add(new(sound, source?.Position));
        else
            Mixer!.Add(voice);
        return playback;
    }

    public void Step()
    {
        if (PendingBanks.TryDequeue(out var bank) && Mixer is not null)
        {
            foreach (var sound in AssetCatalog.WithLabel<SoundEvent>(bank.SoundLabel))
                Clips.Request(sound);
        }

        Clips.ReportFailures();
        var listener = ListenerPosition;
        foreach (var playback in playing)
        {
            playback.Advance(Time.UnscaledDelta);
            playback.Place(listener, Volumes[(int)playback.Sound.Group]);
        }

        playing.RemoveAll(static playback => !playback.IsPlaying);
    }

    /// <summary>Loops are left alone: nobody would start one again once it had been pushed out.</summary>
    private void MakeRoomFor(SoundEvent sound)
    {
        var newer = 0;
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            if (
                playing[i] is { Loops: false, IsPlaying: true } rival
                && rival.Sound == sound
                && ++newer >= sound.MostAtOnce
            )
                rival.Stop();
        }
    }
}
