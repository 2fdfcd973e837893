using Vornale.Engine.Cameras;
using Vornale.Engine.UI;

namespace Vornale.Utils.Components;

/// <summary>Hands the main camera to the canvas beside it, or switches itself off when either is missing.</summary>
public sealed class SetWorldCanvasCamera : Component
{
    public void SetCamera()
    {
        if (GetComponent<Canvas>() is { } canvas && Camera.Main is { } camera)
            canvas.WorldCamera = camera;
        else
            Enabled = false;
    }

    protected override void WhenCreated() => SetCamera();
}
