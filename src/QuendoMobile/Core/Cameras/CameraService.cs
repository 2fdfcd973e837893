/*
 * Virtual cameras are chosen by writing their priorities: the follow cameras trade 10 and 1
 * between them, while ChangeActiveCamera raises its camera to 100 and drops the one before it to
 * 0. The rig hands itself over through SetCameraReferences, and the static methods reach the
 * service through Instance, so without one they change no camera. Framing is left to
 * FramedTargets, which lives from Preprocess to Postprocess, and timed shots to FocusShot.
 */
using Vornale.Engine.Cameras;
using Vornale.Services;

namespace QuendoMobile.Core.Cameras;

/// <summary>Decides, by their priorities, which virtual camera the player looks through, and what it keeps in view.</summary>
public sealed class CameraService : BaseService<CameraService, CameraServiceSettings>
{
    /// <summary>
    /// The order of these four matters: a switched camera at 100 outranks the follow camera at 10,
    /// and once switched off at 0 it falls below even the follow camera on standby at 1.
    /// </summary>
    internal const int SwitchedOffPriority = 0;
    internal const int StandbyPriority = 1;
    internal const int FollowPriority = 10;
    internal const int LivePriority = 100;

    private readonly FocusShot focusShot = new();
    private CameraServiceReferences? projectCameraReferences;
    private FramedTargets? targets;
    private VirtualCamera? lastActiveCamera;
    private VirtualCamera? currentActiveCamera;

    /// <summary>
    /// A destroyed rig reads as null here, so callers need only a null test.
    /// </summary>
    public static CameraServiceReferences? ProjectCameraReferences =>
        Instance?.projectCameraReferences is { IsAlive: true } rig ? rig : null;

    /// <summary>The camera of the last switch. Focus shots and the choice of follow camera do not count as switches.</summary>
    public static VirtualCamera? CurrentCamera => Instance?.currentActiveCamera;

    public static void SetCameraReferences(CameraServiceReferences rig)
    {
        Instance?.projectCameraReferences = rig;
        // Counts the character's camera as current without touching its priority, so that the
        // first switch has a camera to lower and to return to.
        Instance?.currentActiveCamera = rig.CharacterFollowCamera;
    }

    public static void AddTarget(CameraGroupTarget target) => Instance?.targets?.Add(target);

    public static void RemoveTarget(CameraGroupTarget target) => Instance?.targets?.Remove(target);

    public static void CacheOriginalTargetGroup() => Instance?.targets?.CacheOriginals();

    public static void ClearTargetGroup() => Instance?.targets?.Clear();

    /// <summary>Adds the cached members back at full weight. Clear the group first.</summary>
    public static void RestoreOriginalTargetGroup() => Instance?.targets?.RestoreOriginals();

    /// <summary>Looks at a target for a while. A request made during another shot is dropped.</summary>
    public static void FocusTarget(
        Transform? target,
        float duration,
        VirtualCamera? camera = null,
        CameraSettings? settings = null
    ) => Instance?.focusShot.Play(target, duration, camera ?? ProjectCameraReferences?.GenericTargetCamera, settings);

    public static void PlayMissionCamera(Transform? target, CameraSettings? settings = null)
    {
        // The length of the shot comes from the rig, so a missing rig and a missing mission camera
        // end in the same warning.
        if (ProjectCameraReferences is { MissionCamera: { } camera } rig)
            FocusTarget(target, rig.MissionCameraTime, camera, settings);
        else
            CameraLog.Warning("Mission camera is not assigned.");
    }

    public static void ChangeActiveCamera(VirtualCamera? newCamera)
    {
        if (newCamera.IsAlive)
            Instance?.SwitchTo(newCamera);
        else
            CameraLog.Warning("Cannot change active camera - new camera is null.");
    }

    /// <summary>Is itself a switch, so calling it again and again toggles between two cameras.</summary>
    public static void ChangeBackToLastActiveCamera()
    {
        if (Instance?.lastActiveCamera is not { IsAlive: true } last)
        {
            CameraLog.Warning("Cannot change back to last active camera - no previous camera found.");
            return;
        }

        CameraLog.Info($"ChangeBackToLastActiveCamera called. Changing to: {last.Name}");
        ChangeActiveCamera(last);
    }

    public static void SetActiveCharacterCamera() =>
        Follow(ProjectCameraReferences?.CharacterFollowCamera, "character");

    public static void SetActiveBoatCamera() => Follow(ProjectCameraReferences?.BoatFollowCamera, "boat");

    public static void SetActiveFollowCamera(VirtualCamera? camera)
    {
        if (!camera.IsAlive)
        {
            CameraLog.Warning("Cannot set active camera - camera is null.");
            return;
        }
        if (ProjectCameraReferences is not { } rig)
        {
            CameraLog.Warning("Cannot set active camera - references not assigned.");
            return;
        }

        // Choosing the character's camera gives it 10 and the boat's 1. The current camera is not
        // recorded anew, and another camera that a switch raised to 100 keeps that priority and
        // stays ahead of both.
        foreach (var follower in (ReadOnlySpan<VirtualCamera?>)[rig.CharacterFollowCamera, rig.BoatFollowCamera])
            follower?.Priority = follower == camera ? FollowPriority : StandbyPriority;
        CameraLog.Verbose($"Set active follow camera to: {camera.Name}");
    }

    protected override void ForgetWorld()
    {
        // Postprocess has to run first: it stops the fades of the old targets while they can still
        // be reached, before Preprocess puts a fresh object in their place. The rig's reference is
        // kept.
        Postprocess();
        Preprocess();
    }

    protected override void Preprocess() => targets = new FramedTargets(Settings ?? new());

    protected override void Postprocess()
    {
        targets?.StopFades();
        targets = null;
        focusShot.Stop();
        lastActiveCamera = currentActiveCamera = null;
    }

    private static void Follow(VirtualCamera? camera, string subject)
    {
        if (camera.IsAlive)
            SetActiveFollowCamera(camera);
        else
            CameraLog.Warning($"Cannot set {subject} camera - not assigned.");
    }

    private void SwitchTo(VirtualCamera camera)
    {
        CameraLog.Info(
            $"ChangeActiveCamera called. Current: {currentActiveCamera?.Name ?? "null"}, New: {camera.Name}"
        );
        // Remembered before currentActiveCamera is overwritten, which is what makes going back
        // possible: after a switch from A to B, last is A and current is B; going back swaps them.
        lastActiveCamera = currentActiveCamera;
        if (lastActiveCamera.IsAlive)
        {
            lastActiveCamera.Priority = SwitchedOffPriority;
            CameraLog.Info($"Deactivated camera '{lastActiveCamera.Name}' (priority set to {SwitchedOffPriority})");
        }

        currentActiveCamera = camera;
        // Raised only after the old camera was lowered: when the new camera is already the current
        // one, it goes to 0 and then back to 100, where the reverse order would leave it at 0.
        camera.Priority = LivePriority;
        CameraLog.Info($"Activated camera '{camera.Name}' (priority set to {LivePriority})");
    }
}
