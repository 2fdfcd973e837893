namespace Vornale.Engine.Sequencing;

/// <summary>One clip as it is being played: where the director stands in it, and how it got there.</summary>
public sealed class ClipPlayback(Director director, SequenceTrack track, TimedClip clip)
{
    public Director Director => director;

    public SequenceTrack Track => track;

    public TimedClip Clip => clip;

    public ClipBehaviour Behaviour { get; } = clip.Clip.CreateBehaviour();

    /// <summary>Seconds since the clip's start, between 0 and its duration.</summary>
    public double LocalTime { get; internal set; }

    public double Duration => clip.Duration;

    /// <summary>How fast the director moves through the clip this frame: 0 while it jumps or stands still.</summary>
    public double EffectiveSpeed { get; internal set; }

    /// <summary>True while the director enters the clip again on a resume, rather than from outside it.</summary>
    public bool IsResuming { get; internal set; }

    internal bool IsActive { get; set; }

    /// <summary>True while a pause holds the playhead behind a last frame that this clip has already had.</summary>
    internal bool IsPassed { get; set; }
}
