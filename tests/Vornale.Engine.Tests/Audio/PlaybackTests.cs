/*
 * Plays sounds through the engine, first without a mixer, where they are only recorded, and then
 * with one whose output is examined frame by frame. ConnectMixer links the mixer and waits for the
 * bank, and Listen then steps the game and the mixer together and collects what comes out. Peak
 * and LargestStep turn those frames into a level and a measure of clicks: a jump steeper than the
 * test tone can make is not part of the tone.
 */
using Vornale.Engine.Audio;
using Vornale.Engine.Audio.Mixing;

namespace Vornale.Engine.Tests.Audio;

public sealed class PlaybackTests : EngineTest
{
    // A sine of 110 Hz moves by at most this share of its level from one frame to the next.
    private const float SineSlope = MathF.Tau * 110f / SoundClip.Rate;

    private readonly Mixer mixer = new();

    public PlaybackTests()
    {
        // The bank gathers the sounds labelled all, which are beep and hum. Hum takes its volume
        // and its note from beep, so both are heard at a level of 0.8.
        AddContent("all.bank.yaml", "soundLabel: all");
        AddContent(
            "tones.sound.yaml",
            """
            labels: [all]
            assets:
              beep: { volume: 0.8, mostAtOnce: 6, layers: [{ instrument: { type: Reed, attack: 0.05 }, notes: A2 }] }
              hum: { extends: beep, loopBeats: 1, range: 20, group: Ambience }
            """
        );
        // Longer than any sound that is kept, and in no bank: made for each playing.
        AddContent("tune.sound.yaml", "loopBeats: 21\nlayers: [{ instrument: { type: Reed }, notes: A2 }]");
    }

    private static SoundEvent Beep => AssetCatalog.Load<SoundEvent>("beep");

    [Fact]
    public void Without_a_mixer_sounds_are_recorded_and_keep_their_time()
    {
        var beep = Spawn<SoundEmitter>(emitter => emitter.Sound = Beep);
        var hum = StartHum(new(1, 2, 3));
        // StartHum has already played it. A second Play on a running loop must not leave a second
        // record, as the list below shows.
        hum.Play();
        beep.Play();

        RunSeconds(0.9f);
        // The beep ends by itself somewhere between 0.9 and 1.2 seconds, though nothing is there
        // to sound it. The hum loops and goes on.
        Assert.True(beep.IsPlaying);
        RunSeconds(0.3f);
        Assert.False(beep.IsPlaying);
        Assert.True(hum.IsPlaying);
        Assert.Equal([new(hum.Sound!, new Vector3(1, 2, 3)), new(Beep, Vector3.Zero)], Sounds.Recorded);

        hum.SceneObject.SetActive(false);
        Assert.False(hum.IsPlaying);
    }

    [Fact]
    public void A_heap_of_sounds_is_turned_down_instead_of_clipped_and_the_oldest_give_way()
    {
        ConnectMixer();
        var oldest = Spawn<SoundEmitter>(emitter => emitter.Sound = Beep);
        oldest.Play();
        // With the one already playing this makes seven, one more than mostAtOnce allows, so the
        // oldest has to stop.
        for (var i = 0; i < 6; i++)
            Sounds.PlayOnce(Beep);

        var heard = Listen(0.5f);

        Assert.False(oldest.IsPlaying);
        Assert.InRange(Peak(heard).X, 0.8f, 0.91f);
        Assert.InRange(LargestStep(heard), 0f, 1.5f * SineSlope);
        // Six beeps of 0.8 can add up to 4.8. Cut off at the ceiling, such a wave would be flat
        // near it for most of each cycle; a sine that was turned down spends less than a fifth of
        // its time there.
        Assert.InRange(heard.Count(frame => MathF.Abs(frame.X) > 0.89f), 0, heard.Count / 5);
    }

    [Fact]
    public void Volume_changes_muting_and_stopping_reach_silence_without_a_click()
    {
        ConnectMixer();
        var hum = StartHum(Vector3.Zero);
        Action[] changes =
        [
            () => Sounds.SetVolume(VolumeGroup.Music, 0f),
            () => Sounds.SetVolume(Sounds.FindGroup("Ambience")!.Value, 0f),
            () => Sounds.SetVolume(VolumeGroup.Ambience, 0.5f),
            () => mixer.IsMuted = true,
            () => mixer.IsMuted = false,
            hum.Stop,
        ];

        List<Vector2> heard = [];
        List<double> levels = [];
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Listen(0.7f));
            // Only the last 1000 frames are measured, when the change has had its time to fade in
            // or out.
            levels.Add(Math.Round(Peak(heard[^1000..]).X, 1));
        }

        // The hum is in the Ambience group, so silencing Music leaves it at 0.8. Half volume gives
        // 0.4, and the same 0.4 must come back after muting.
        Assert.Equal([0.8, 0, 0.4, 0, 0.4, 0], levels);
        // This runs over all the stretches joined together, so a jump at the moment of a change
        // counts as well.
        Assert.InRange(LargestStep(heard), 0f, SineSlope);
    }

    [Fact]
    public void A_tune_made_for_its_playing_fades_out_when_stopped_and_is_made_again_for_the_next()
    {
        ConnectMixer();
        var tune = Spawn<SoundEmitter>(emitter => emitter.Sound = AssetCatalog.Load<SoundEvent>("tune"));

        List<bool> heard = [];
        for (var playing = 0; playing < 2; playing++)
        {
            tune.Play();
            // The tune is in no bank and is made after Play, so listening has to wait for it in
            // each round.
            WaitForSounds();
            heard.Add(Peak(Listen(0.5f)).X > 0.1f);
            tune.Stop();
            heard.Add(Peak(Listen(0.5f)[^1000..]).X > 0.1f);
        }

        Assert.Equal([true, false, true, false], heard);
    }

    [Fact]
    public void A_sound_with_a_range_follows_its_object_past_the_listener()
    {
        ConnectMixer();
        Spawn<SoundListener>();
        var hum = StartHum(Vector3.Zero);
        Vector2 LevelAt(float x)
        {
            hum.Transform.Position = new(x, 0, 0);
            return Peak(Listen(0.3f)[^1000..]);
        }

        // The listener is at the origin and the range is 20. At -4 the left channel is louder, at
        // 12 the right one is but at less than half the level, and 21 is out of range and silent.
        var (left, fartherRight, beyond) = (LevelAt(-4f), LevelAt(12f), LevelAt(21f));

        Assert.True(left.X > 1.5f * left.Y);
        Assert.True(fartherRight.Y > 1.5f * fartherRight.X);
        Assert.True(fartherRight.Y < left.X / 2f);
        Assert.InRange(beyond.Length(), 0f, 0.001f);
    }

    /// <summary>
    /// The largest size of each channel by itself, so X and Y may come from different frames. The
    /// list must not be empty.
    /// </summary>
    private static Vector2 Peak(List<Vector2> frames) => frames.Select(Vector2.Abs).Aggregate(Vector2.Max);

    /// <summary>
    /// Compares neighbouring frames of the left channel only, and needs at least two of them.
    /// </summary>
    private static float LargestStep(List<Vector2> frames) =>
        frames.Zip(frames.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max();

    private static SoundEmitter StartHum(Vector3 position)
    {
        var hum = Spawn<SoundEmitter>(emitter => emitter.Sound = AssetCatalog.Load<SoundEvent>("hum"));
        hum.Transform.Position = position;
        hum.Play();
        return hum;
    }

    private void ConnectMixer()
    {
        Sounds.Connect(mixer);
        Sounds.LoadBank(AssetCatalog.Load<SoundBank>("all"));
        WaitForSounds();
    }

    private void WaitForSounds() =>
        RunUntil(
            () =>
            {
                // Game time passes as fast as frames can be run. The sleep lets real time pass as
                // well, so that loading can finish before the timeout.
                Thread.Sleep(10);
                return Sounds.HaveAllBanksLoaded && !Sounds.IsAnySampleDataLoading;
            },
            timeoutSeconds: 100f
        );

    private List<Vector2> Listen(float seconds)
    {
        List<Vector2> heard = [];
        while (heard.Count < SoundClip.FramesIn(seconds))
        {
            // Each game frame lasts exactly as long as one block of sound, which keeps fades and
            // movement in step with what is heard. Whole blocks are collected, so the result may
            // be a little longer than asked for.
            RunFrames(1, (float)Mixer.BlockFrames / SoundClip.Rate);
            heard.AddRange(mixer.NextBlock());
        }

        return heard;
    }
}
