/*
 * The parent is remembered on creation, before the start detaches the canvas and adds the parent's
 * name to its own. After that only position is copied, so the parent's rotation and scale no
 * longer affect the canvas.
 */
using Vornale.Utils.Logging;

namespace QuendoMobile.UI.Common;

/// <summary>Moves a world canvas to the top of its scene, from where it follows only the position of its former parent.</summary>
public sealed class DetachWorldCanvasButFollowParent : Component
{
    [Authored]
    private Vector3 positionOffset;

    private string sceneObjectName = "";
    private Transform? parentTransform;

    protected override void WhenCreated()
    {
        (sceneObjectName, parentTransform) = (SceneObject.Name, Transform.Parent);
        if (parentTransform is not null)
            return;

        VorDebug.LogWarning(
            $"DetachWorldCanvasButFollowParent on {sceneObjectName} requires a parent transform.",
            this
        );
        // Left enabled, the late frame would find no living parent and destroy the object.
        Enabled = false;
    }

    protected override void WhenStarted()
    {
        Transform.SetParent(null, keepWorldPose: true);
        SceneObject.Name = $"{sceneObjectName} | parent: {parentTransform?.Name}";
    }

    protected override void EachLateFrame()
    {
        // Once detached, the canvas is no longer destroyed along with its parent, so it has to
        // remove itself.
        if (parentTransform.IsAlive)
            Transform.Position = parentTransform.Position + positionOffset;
        else
            SceneObject.Destroy();
    }
}
