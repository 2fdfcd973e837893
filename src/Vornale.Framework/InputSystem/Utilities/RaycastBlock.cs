/*
 * Casts a sphere from this object along the player's forward direction and keeps whether it hit
 * something, and what. All three per-frame hooks call Look, which goes on only in the chosen phase
 * and while the shared input state has the chosen type.
 */
using Vornale.Engine.Physics;
using Vornale.Utils;

namespace Vornale.InputSystem.Utilities;

/// <summary>While one input type drives the player, looks for something in the way just ahead.</summary>
public sealed class RaycastBlock : Component
{
    [Authored]
    private Transform player = null!;

    /// <summary>
    /// Must be one of the three loop phases; with Callback, no hook matches and nothing is cast.
    /// </summary>
    [Authored]
    private UpdatePhase updateMethod = UpdatePhase.Frame;

    [Authored]
    private float sphereRadius = 1f;

    [Authored]
    private float maxDistanceFromPlayer = 1f;

    [Authored]
    private float height = 0.5f;

    [Authored]
    private LayerMask pathBlockMask;

    [Authored]
    private InputType checkRayscastOn = InputType.MousePointClick;

    /// <summary>The last result, which stays while another input type is in use.</summary>
    public bool IsPathBlocked { get; private set; }

    public string ObjectBlockingName { get; private set; } = "";

    protected override void EachFrame() => Look(UpdatePhase.Frame);

    protected override void EachLateFrame() => Look(UpdatePhase.LateFrame);

    protected override void EachPhysicsStep() => Look(UpdatePhase.PhysicsStep);

    private void Look(UpdatePhase phase)
    {
        // Without a service or a state the left side is null, which differs from any type, so the
        // last result stays.
        if (phase != updateMethod || Inputs.Service?.State?.InputType != checkRayscastOn)
            return;

        // The start is raised so the cast does not begin at the object's own origin: with a height
        // of 0.5, (2, 0, 3) becomes (2, 0.5, 3).
        var ahead = new Ray(Transform.Position + Vector3.Up * height, player.Forward);
        IsPathBlocked = Casts.Sphere(ahead, sphereRadius, maxDistanceFromPlayer, pathBlockMask, out var hit);
        // Emptied when the way is free, so the name always agrees with the flag.
        ObjectBlockingName = IsPathBlocked ? hit.Collider.Name : "";
    }
}
