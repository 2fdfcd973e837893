/*
 * Each physics step reads the input receiver and rewrites the body's horizontal velocity, turning
 * the object to match. Other code can override the speed or switch moving and turning off, and the
 * next step picks that up.
 */
using Vornale.Engine.Physics;

namespace Vornale.Characters;

/// <summary>Moves a physics body along the ground from an input receiver, and leaves its falling alone.</summary>
public sealed class PlayerCharacterController : Component, ISpeed
{
    private const float LeastSquaredInput = 1e-10f;

    [Authored]
    private float speed = 2f;

    [Authored]
    private InputReceiver? inputReceiver;

    [Authored]
    private bool canMove = true;

    [Authored]
    private bool canRotate = true;

    private PhysicsBody rb = null!;
    private float tempSpeed;

    /// <summary>
    /// An override of zero or less counts as none, so SetSpeed(0) gives the authored speed;
    /// SetCanMove(false) is what stops the character.
    /// </summary>
    public float Speed => tempSpeed > 0f ? tempSpeed : speed;
    public Vector3 Velocity => rb.Velocity;
    public Vector2 DirectionV2 => inputReceiver?.Input ?? Vector2.Zero;
    public Vector3 DirectionV3 => (DirectionV2 * Speed).AtHeight(0f);

    public void SetCanMove(bool state) => canMove = state;

    public void SetCanRotate(bool state) => canRotate = state;

    /// <summary>Overrides the authored speed until <see cref="RestoreSpeed"/>.</summary>
    public void SetSpeed(float newSpeed) => tempSpeed = newSpeed;

    public void RestoreSpeed() => tempSpeed = 0f;

    protected override void WhenCreated() => rb = RequireComponent<PhysicsBody>();

    protected override void EachPhysicsStep()
    {
        // Without a receiver the velocity stays untouched, whereas blocked or idle input zeroes
        // its horizontal part.
        if (inputReceiver is null)
            return;

        var isMoving = canMove && DirectionV2.LengthSquared() >= LeastSquaredInput;
        var along = isMoving ? DirectionV3 : Vector3.Zero;
        if (isMoving && canRotate)
            Transform.Rotation = Quaternion.LookAlong(along);
        // Y is carried over so that falling continues.
        rb.Velocity = along with { Y = rb.Velocity.Y };
    }
}
