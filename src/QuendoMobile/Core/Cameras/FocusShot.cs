/*
 * Runs one timed shot at a time: Play checks the request, Begin points the camera at the target
 * and raises its priority, and End gives back target and framing once the time is up. What has to
 * be given back lives in Begin's local variables, which End captures. The flag
 * isTargetChangeActive spans the whole shot and turns away requests made meanwhile.
 */
using Vornale.Engine.Cameras;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;

namespace QuendoMobile.Core.Cameras;

/// <summary>Borrows a camera to look at one target for a while, and hands it back as it was.</summary>
internal sealed class FocusShot
{
    private Tween? currentTargetSequence;
    private bool isTargetChangeActive;

    /// <summary>
    /// A request made during a shot is dropped, not queued.
    /// </summary>
    public void Play(Transform? target, float duration, VirtualCamera? camera, CameraSettings? settings)
    {
        if (!target.IsAlive)
            CameraLog.Warning("Cannot change target with null transform.");
        else if (isTargetChangeActive)
            CameraLog.Verbose("Target change already active. Ignoring new request.");
        else if (!camera.IsAlive)
            CameraLog.Warning("Target camera is not assigned.");
        else
            Begin(target, duration, camera, settings);
    }

    public void Stop()
    {
        currentTargetSequence?.Kill();
        isTargetChangeActive = false;
    }

    /// <returns>The framing that was replaced, if any was.</returns>
    private static CameraSettings? Reframe(VirtualCamera camera, CameraSettings? settings)
    {
        if (settings is null || camera.Framing is not { } framing)
            return null;

        // The old values are copied before they are overwritten, so one method serves both ways: a
        // distance of 10 replaced by 4 is returned as 10, and End passes it back in.
        var replaced = new CameraSettings(framing.CameraDistance, framing.TargetOffset);
        (framing.CameraDistance, framing.TargetOffset) = settings;
        return replaced;
    }

    private void Begin(Transform target, float duration, VirtualCamera camera, CameraSettings? settings)
    {
        isTargetChangeActive = true;
        // Read before the sequence puts the new target in.
        var usualTarget = camera.TrackingTarget;
        var usualFraming = Reframe(camera, settings);
        Messages.Publish<SimpleFocusCameraTargetStartMessage>(message => message.Target = target);

        currentTargetSequence = Tweens
            .Sequence()
            .AppendCallback(() => (camera.TrackingTarget, camera.Priority) = (target, CameraService.LivePriority))
            .AppendInterval(duration)
            .OnCompleted(End);

        void End()
        {
            (camera.TrackingTarget, camera.Priority) = (usualTarget, CameraService.StandbyPriority);
            // Null when Begin replaced no framing, and then this does nothing.
            Reframe(camera, usualFraming);
            // Cleared before the message goes out, so that a listener can start the next shot.
            isTargetChangeActive = false;
            Messages.Publish<SimpleFocusCameraTargetEndMessage>();
        }
    }
}
