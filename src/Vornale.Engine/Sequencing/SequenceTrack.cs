namespace Vornale.Engine.Sequencing;

/// <summary>One row of timed clips. A kind of track may bind an object for its clips to use.</summary>
public class SequenceTrack
{
    [Authored]
    private string name = "";

    [Authored]
    private List<TimedClip> clips = [];

    public string Name => name;

    public IReadOnlyList<TimedClip> Clips => clips;

    /// <summary>What the track's clips act on or play, if the track kind binds one.</summary>
    public virtual object? Binding => null;
}
