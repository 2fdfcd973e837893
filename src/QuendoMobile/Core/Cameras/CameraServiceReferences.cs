/*
 * Holds the rig's authored cameras and makes them reachable through the static CameraService, with
 * which it registers itself on start. The ChangeCamera methods pass one of these cameras on and
 * leave the switching to the service. ChangeToCamera instead searches the active virtual cameras
 * by name, so it can reach one that the rig does not hold.
 */
using Vornale.Engine.Cameras;
using Vornale.GameEvents;
using Vornale.MessageSystem;

namespace QuendoMobile.Core.Cameras;

/// <summary>The camera rig: the cameras that the <see cref="CameraService"/> chooses between.</summary>
public sealed class CameraServiceReferences : Component
{
    [Authored]
    public Camera? MainCamera { get; private set; }

    [Authored]
    public CameraBlender? CameraBlender { get; private set; }

    [Authored]
    public TargetGroup? TargetGroup { get; private set; }

    [Authored]
    public VirtualCamera? CharacterFollowCamera { get; private set; }

    [Authored]
    public VirtualCamera? BoatFollowCamera { get; private set; }

    [Authored]
    public VirtualCamera? GenericTargetCamera { get; private set; }

    [Authored]
    public VirtualCamera? MissionCamera { get; private set; }

    [Authored]
    public float MissionCameraTime { get; private set; }

    [Authored]
    public VirtualCamera? ChickenAreaCamera { get; private set; }

    [Authored]
    public VirtualCamera? SheepAreaCamera { get; private set; }

    [Authored]
    public VirtualCamera? CowAreaCamera { get; private set; }

    public void ChangeCameraToChicken() => CameraService.ChangeActiveCamera(ChickenAreaCamera);

    public void ChangeCameraToSheep() => CameraService.ChangeActiveCamera(SheepAreaCamera);

    public void ChangeCameraToCow() => CameraService.ChangeActiveCamera(CowAreaCamera);

    public void ChangeCameraToLastActive() => CameraService.ChangeBackToLastActiveCamera();

    /// <summary>Switches to the active virtual camera of that name in any scene, if there is one.</summary>
    [GameFunction]
    public void ChangeToCamera(string cameraName)
    {
        // The name must match exactly, case included. When two active cameras share it, the first
        // in the list is used, and an unknown name leaves the current camera in place.
        if (VirtualCamera.Active.FirstOrDefault(camera => camera.Name == cameraName) is { } named)
            CameraService.ChangeActiveCamera(named);
    }

    protected override void WhenStarted()
    {
        // The rig is registered first because the target group is looked up through
        // CameraService.ProjectCameraReferences. The message comes last, so that whoever hears it
        // finds the rig in place.
        CameraService.SetCameraReferences(this);
        CameraService.CacheOriginalTargetGroup();
        Messages.Publish<OnCameraServiceInitializedMessage>();
    }
}
