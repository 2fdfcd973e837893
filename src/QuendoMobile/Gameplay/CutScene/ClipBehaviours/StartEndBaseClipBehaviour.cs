using Vornale.Engine.Sequencing;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>
/// A clip that does something once as it begins and once as it ends, also when its cutscene is stopped before the
/// clip's end. Its end runs from 0.03 s before the end time on, and only while the cutscene plays forwards.
/// </summary>
public abstract class StartEndBaseClipBehaviour : ClipBehaviour
{
    private const float EndWindow = 0.03f;

    private bool startSent;
    private bool endSent;

    /// <summary>The director that plays the clip, once the clip has begun.</summary>
    protected Director? Director { get; private set; }

    public override void WhenBeginPlay(ClipPlayback playback)
    {
        Director = playback.Director;
        // A resume is no replay: the clip's start has run and must not run again.
        if (playback.LocalTime < 0.1 && !playback.IsResuming)
            (startSent, endSent) = (false, false);
    }

    public override void BeforeFrame(ClipPlayback playback)
    {
        if (!startSent)
        {
            (startSent, endSent) = (true, false);
            if (Director is { } director)
            {
                director.Stopped -= WhenDirectorStopped;
                director.Stopped += WhenDirectorStopped;
            }
            OnStart();
        }

        if (!endSent && playback.LocalTime >= playback.Duration - EndWindow && playback.EffectiveSpeed > 0)
        {
            endSent = true;
            OnEnd();
        }
    }

    /// <summary>Ends the clip now, whatever its time.</summary>
    public void OnEndClip()
    {
        endSent = true;
        OnEnd();
    }

    protected virtual void OnStart() { }

    protected virtual void OnEnd() { }

    private void WhenDirectorStopped(Director director)
    {
        director.Stopped -= WhenDirectorStopped;
        if (endSent)
            return;
        endSent = true;
        OnEnd();
    }
}
