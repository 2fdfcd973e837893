/*
 * Pauses the director as the clip starts and resumes it when OnResumeCutSceneMessage arrives;
 * OnEnd then announces the end and drops the subscription.
 */
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Holds the cutscene until the player taps. One clip holds it once, also when the cutscene starts over.</summary>
public sealed class TapToContinueClipBehaviour
    : MessageClipBehaviour<TapToContinueCutStartSceneMessage, TapToContinueCutEndSceneMessage>
{
    private bool isWaitingForTap;
    /// <summary>
    /// Not cleared by OnEnd, unlike isWaitingForTap, so a second start on this instance returns
    /// early.
    /// </summary>
    private bool alreadyPaused;

    protected override void OnStart()
    {
        if (alreadyPaused || isWaitingForTap)
            return;
        (alreadyPaused, isWaitingForTap) = (true, true);
        // Published at once instead of through the base's waiting start, so listeners hear it
        // before the director pauses.
        Messages.Publish<TapToContinueCutStartSceneMessage>();
        Director?.Pause();
        Messages.Subscribe<OnResumeCutSceneMessage>(WhenTapped);
    }

    protected override void OnEnd()
    {
        // An end without a hold, as on a replay, announces nothing.
        if (!isWaitingForTap)
            return;
        isWaitingForTap = false;
        Messages.Publish<TapToContinueCutEndSceneMessage>();
        Messages.Unsubscribe<OnResumeCutSceneMessage>(WhenTapped);
    }

    private void WhenTapped()
    {
        if (Director is { } director)
            director.Resume();
        else
            Messages.Unsubscribe<OnResumeCutSceneMessage>(WhenTapped);
    }
}
