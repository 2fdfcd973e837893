/*
 * Each physics step passes the body's speed to the animator as a walk flag and a playback rate,
 * scaled against the walking speed that the required ISpeed component reports.
 */
using Vornale.Engine.Animation;
using Vornale.Engine.Physics;

namespace Vornale.Characters;

/// <summary>Plays a walk at the pace of a physics body.</summary>
public sealed class CharacterVisuals : Component
{
    private const float LeastWalkingSpeed = 0.1f;

    private static readonly int Walk = NameHash.Of("Walk");

    [Authored]
    private PhysicsBody rb = null!;

    [Authored]
    private Animator animator = null!;

    private ISpeed charController = null!;

    protected override void WhenCreated() => charController = RequireComponent<ISpeed>();

    protected override void EachPhysicsStep()
    {
        var speed = rb.Velocity.Length();
        var isWalking = speed > LeastWalkingSpeed;
        animator.SetBool(Walk, isWalking);
        // At speed 1 with a Speed of 2, playback runs at half rate. A standing body resets it to
        // 1, so no slowed rate lingers.
        animator.Speed = isWalking ? speed / charController.Speed : 1f;
    }
}
