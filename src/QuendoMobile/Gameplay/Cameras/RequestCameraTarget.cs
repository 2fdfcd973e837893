/*
 * Adds one camera target to the camera service when a collider with the player-or-boat tag enters
 * the trigger, and removes it when such a collider leaves. The target is built once in
 * WhenCreated, and both handlers use that same instance. DrawGuides only draws the link between
 * object and trigger, and does not affect the camera.
 */
using QuendoMobile.Core.Cameras;
using QuendoMobile.Gameplay.Fishing;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>Keeps its object in the picture while the player, or the boat, is in a trigger.</summary>
public sealed class RequestCameraTarget : Component, IHasGuides
{
    [Authored]
    private float radius = 1f;

    [Authored]
    private int weight = 1;

    [Authored]
    private bool changeCameraDistance;

    [Authored]
    private float cameraDistance;

    [Authored]
    private TriggerEventSender triggerEventSender = null!;

    /// <summary>
    /// Kept for the component's whole life, so that RemoveTarget is given the very object that
    /// AddTarget was.
    /// </summary>
    private CameraGroupTarget cameraGroupTarget = null!;

    public void RequestCamera(Collider other)
    {
        if (!other.HasTag(FishingService.PlayerOrBoatTag))
            return;

        // Copied again on every entry, so authored values changed since creation count from the
        // next entry on.
        cameraGroupTarget.Radius = radius;
        cameraGroupTarget.Weight = weight;
        // Null means that this target asks for no distance of its own; a cameraDistance of 0 with
        // the flag set is still passed on as 0.
        cameraGroupTarget.CameraDistance = changeCameraDistance ? cameraDistance : null;
        CameraService.AddTarget(cameraGroupTarget);
    }

    public void RemoveCamera(Collider other)
    {
        if (other.HasTag(FishingService.PlayerOrBoatTag))
            CameraService.RemoveTarget(cameraGroupTarget);
    }

    void IHasGuides.DrawGuides(Guides guides)
    {
        var trigger = triggerEventSender.TriggerBounds;
        guides.Sphere(Color.White, Transform.Position, 1f);
        guides.Line(Color.White, Transform.Position, trigger.Center);
        // Takes the radius from the X size alone: a trigger 6 wide is drawn with radius 3,
        // whatever its height and depth.
        guides.Sphere(Color.White, trigger.Center, trigger.Size.X / 2f);
    }

    protected override void WhenCreated()
    {
        triggerEventSender.OnEnter += RequestCamera;
        triggerEventSender.OnExit += RemoveCamera;
        cameraGroupTarget = new(Transform, weight, radius);
    }

    protected override void WhenDestroyed()
    {
        triggerEventSender.OnEnter -= RequestCamera;
        triggerEventSender.OnExit -= RemoveCamera;
    }
}
