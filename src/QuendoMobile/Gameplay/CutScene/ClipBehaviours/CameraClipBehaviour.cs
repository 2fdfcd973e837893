using QuendoMobile.Core.Cameras;
using Vornale.Engine.Cameras;

namespace QuendoMobile.Gameplay.CutScene.ClipBehaviours;

/// <summary>Cuts to a camera of the rig by name, and at the end back to the one before, to another, or not at all.</summary>
public sealed class CameraClipBehaviour : StartEndBaseClipBehaviour
{
    [Authored]
    private string cameraName = "";

    [Authored]
    private bool changeToLastCameraOnEnd = true;

    [Authored]
    private string endCameraName = "";

    [Authored]
    private bool keepTheCameraOnEnd;

    private string lastCameraName = "";

    /// <summary>The names it cuts to: its camera, and the end camera when it cuts there.</summary>
    public IEnumerable<string> CameraNames =>
        keepTheCameraOnEnd || changeToLastCameraOnEnd ? [cameraName] : [cameraName, endCameraName];

    /// <summary>The names of every virtual camera that can be cut to now.</summary>
    public static IEnumerable<string> Cameras => VirtualCamera.Active.Select(camera => camera.Name);

    protected override void OnStart()
    {
        if (lastCameraName.Length == 0)
            lastCameraName = CameraService.CurrentCamera?.Name ?? "";
        CameraService.ProjectCameraReferences?.ChangeToCamera(cameraName);
    }

    protected override void OnEnd()
    {
        if (keepTheCameraOnEnd || CameraService.ProjectCameraReferences is not { } rig)
            return;
        if (!changeToLastCameraOnEnd)
            rig.ChangeToCamera(endCameraName);
        else if (lastCameraName.Length == 0)
            rig.ChangeCameraToLastActive();
        else
            rig.ChangeToCamera(lastCameraName);
        lastCameraName = "";
    }
}
