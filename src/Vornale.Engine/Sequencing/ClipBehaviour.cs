namespace Vornale.Engine.Sequencing;

/// <summary>What one clip does during one playback.</summary>
public abstract class ClipBehaviour
{
    /// <summary>Runs each time the director enters the clip: at its start, after a jump into it, and on a resume.</summary>
    public virtual void WhenBeginPlay(ClipPlayback playback) { }

    /// <summary>Runs before every frame that the clip is played, the last one at its full duration.</summary>
    public virtual void BeforeFrame(ClipPlayback playback) { }

    /// <summary>Runs on every frame that the clip is played, after <see cref="BeforeFrame"/>.</summary>
    public virtual void ProcessFrame(ClipPlayback playback) { }
}
