using Vornale.Engine.Audio.Synthesis;
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Audio;

/// <summary>A sound effect, an ambience or a tune: the recipe it is made from, and how it is played.</summary>
[AssetKind("sound")]
public sealed class SoundEvent : DataAsset, ICheckable
{
    [Authored]
    public List<SoundLayer> Layers { get; set; } = [];

    /// <summary>Beats a minute. At the default a beat is a second.</summary>
    [Authored]
    public float Tempo { get; set; } = 60f;

    /// <summary>The length of a loop; zero for a sound that plays once.</summary>
    [Authored]
    public float LoopBeats { get; set; }

    [Authored]
    public float Reverb { get; set; }

    /// <summary>The level of the loudest sample, from 0 to 1.</summary>
    [Authored]
    public float Volume { get; set; } = 0.3f;

    [Authored]
    public VolumeGroup Group { get; set; }

    /// <summary>How many versions are made, each with its own noise and timing.</summary>
    [Authored]
    public int Takes { get; set; } = 1;

    /// <summary>Each playing is up to this many semitones higher or lower.</summary>
    [Authored]
    public float PitchSpread { get; set; }

    /// <summary>Metres from the listener at which it falls silent; zero to be heard everywhere.</summary>
    [Authored]
    public float Range { get; set; }

    /// <summary>How long it takes to stop, and a loop to start.</summary>
    [Authored]
    public float FadeSeconds { get; set; } = 0.05f;

    /// <summary>One more playing than this takes the place of the oldest.</summary>
    [Authored]
    public int MostAtOnce { get; set; } = 4;

    public bool Loops => LoopBeats > 0f;

    public float BeatSeconds => 60f / Tempo;

    /// <summary>The length of one round of a loop, or of a single sound up to the end of its reverberation.</summary>
    public float Seconds
    {
        get
        {
            if (Loops)
                return LoopBeats * BeatSeconds;

            var end = 0f;
            foreach (var layer in Layers)
                end = MathF.Max(end, layer.EndSeconds(BeatSeconds));
            return Reverb > 0f ? end + Room.TailSeconds : end;
        }
    }

    public void Check(CheckReport report)
    {
        if (Layers.Count == 0)
            report.Error("a sound needs at least one layer");
        if (Tempo <= 0f || Takes < 1 || MostAtOnce < 1)
            report.Error("tempo, takes and mostAtOnce must be above zero");
        if (Volume is <= 0f or > 1f)
            report.Error("volume must be above 0 and at most 1");

        foreach (var layer in Layers)
        {
            if (layer.Scatter > 0 && !Loops)
                report.Error("only a loop can scatter a layer");
            if (Loops && layer.Beats > LoopBeats + 0.001f)
                report.Error($"a layer of {layer.Beats} beats does not fit a loop of {LoopBeats}");
        }
    }
}
