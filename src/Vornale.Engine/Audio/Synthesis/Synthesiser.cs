using Vornale.Engine.Audio.Mixing;

namespace Vornale.Engine.Audio.Synthesis;

/// <summary>Plays a recipe into a clip. It only reads the recipe, so it may run on any thread.</summary>
public sealed class Synthesiser
{
    private const float SoftestLooseNote = 0.75f;
    private const float SoftestScatteredPhrase = 0.4f;
    private const float WidestScatter = 0.7f;

    private readonly SoundEvent sound;
    private readonly SeededRandom random;
    private readonly WorkingFrames working;

    /// <summary>Room for the longest note, made once for the render: a tune plays thousands, each a second or more long.</summary>
    private readonly float[] scratch;

    private Synthesiser(SoundEvent sound, int take)
    {
        this.sound = sound;
        random = new(take + 1);
        working = new(SoundClip.FramesIn(sound.Seconds));
        scratch = new float[LongestNote(sound)];
    }

    /// <summary>The same recipe and take always give the same clip.</summary>
    public static SoundClip Render(SoundEvent sound, int take = 0) => new Synthesiser(sound, take).Render();

    private static int LongestNote(SoundEvent sound)
    {
        var longest = 0;
        foreach (var layer in sound.Layers)
        {
            // Worked out as the phrase works it out, so that the room fits the note to the sample.
            var stepSeconds = layer.Step * sound.BeatSeconds;
            foreach (var note in layer.Notes.Notes)
                longest = Math.Max(longest, layer.Instrument.ScratchFor(note.Steps * stepSeconds));
        }
        return longest;
    }

    private SoundClip Render()
    {
        using (working)
        {
            foreach (var layer in sound.Layers)
            {
                if (layer.Scatter > 0)
                    PlayScattered(layer);
                else
                    PlayInTime(layer);
            }

            var frames = working.Frames;
            if (sound.Reverb > 0f)
                Room.Reverberate(frames, sound.Reverb, sound.Loops);

            var peak = Mixer.Peak(frames);
            var gain = peak > 0f ? sound.Volume / peak : 0f;
            foreach (ref var frame in frames)
                frame *= gain;
            return new(frames);
        }
    }

    private void PlayInTime(SoundLayer layer)
    {
        for (var i = 0; i < layer.Times; i++)
            PlayPhrase(layer, layer.At + i * layer.PatternBeats, SoundClip.Balance(layer.Pan) * layer.Gain);
    }

    /// <summary>Each phrase gets a stretch of the loop to itself, so that chance leaves no long gaps or heaps.</summary>
    private void PlayScattered(SoundLayer layer)
    {
        for (var i = 0; i < layer.Scatter; i++)
        {
            var beat = (i + random.Range(0f, 1f)) * sound.LoopBeats / layer.Scatter;
            var place = SoundClip.Balance(random.Range(-WidestScatter, WidestScatter));
            PlayPhrase(layer, beat, place * layer.Gain * random.Range(SoftestScatteredPhrase, 1f));
        }
    }

    private void PlayPhrase(SoundLayer layer, float beat, Vector2 gains)
    {
        var shift = random.Range(-layer.PitchSpread, layer.PitchSpread);
        var stepSeconds = layer.Step * sound.BeatSeconds;
        foreach (var note in layer.Notes.Notes)
        {
            var seconds = beat * sound.BeatSeconds + note.Step * stepSeconds + random.Range(0f, layer.Looseness);
            var touch = layer.Looseness > 0f ? random.Range(SoftestLooseNote, 1f) : 1f;
            var samples = layer.Instrument.Play(note.Semitones + shift, note.Steps * stepSeconds, random, scratch);

            // What rings past the end of a loop comes round to its start, which is what hides the seam.
            var frames = working.Frames;
            var start = (int)(seconds * SoundClip.Rate);
            for (var i = 0; i < samples.Length; i++)
                frames[(start + i) % frames.Length] += gains * (samples[i] * touch);
        }
    }
}
