using Vornale.Engine.Audio.Synthesis.Instruments;

namespace Vornale.Engine.Audio.Synthesis;

/// <summary>One instrument's part in a sound.</summary>
public sealed class SoundLayer
{
    [Authored]
    public Instrument Instrument { get; set; } = null!;

    [Authored]
    public NotePattern Notes { get; set; } = null!;

    /// <summary>Beats to a step of the pattern.</summary>
    [Authored]
    public float Step { get; set; } = 1f;

    /// <summary>The beat on which the pattern starts.</summary>
    [Authored]
    public float At { get; set; }

    /// <summary>How many times the pattern is played, end to end.</summary>
    [Authored]
    public int Times { get; set; } = 1;

    /// <summary>Plays the pattern this often instead, at random moments and places throughout the loop.</summary>
    [Authored]
    public int Scatter { get; set; }

    [Authored]
    public float Gain { get; set; } = 1f;

    [Authored]
    public float Pan { get; set; }

    /// <summary>Each playing of the pattern is up to this many semitones higher or lower.</summary>
    [Authored]
    public float PitchSpread { get; set; }

    /// <summary>Each note comes up to this many seconds late, and a little softer, as from a human hand.</summary>
    [Authored]
    public float Looseness { get; set; }

    public float PatternBeats => Notes.Steps * Step;

    public float Beats => PatternBeats * Times;

    internal float EndSeconds(float beatSeconds) => (At + Beats) * beatSeconds + Looseness + Instrument.Release;
}
