using Vornale.Engine.Cameras;
using Vornale.Engine.Rendering;

namespace Vornale.Utils.Components;

/// <summary>Keeps a label or a balloon turned the way the main camera looks, while it is on screen.</summary>
public sealed class LookAtMainCamera : Component
{
    private Camera? mainCamera;
    private Renderer? visibilityRenderer;

    protected override void WhenEnabled() => Turn();

    protected override void WhenStarted()
    {
        mainCamera = Camera.Main;
        visibilityRenderer = GetComponentInChildren<Renderer>();
        Turn();
    }

    protected override void EachFrame()
    {
        if (!mainCamera.IsAlive)
            Enabled = false;
        else if (CameraVisibility.IsVisible(visibilityRenderer, mainCamera, Transform.Position))
            Turn();
    }

    private void Turn()
    {
        if (mainCamera.IsAlive)
            Transform.Rotation = Quaternion.LookAlong(mainCamera.Transform.Forward);
    }
}
