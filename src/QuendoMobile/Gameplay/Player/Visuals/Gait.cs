/*
 * Turns stick input or a scripted walk into the blend values of LocomotionBlend. FollowInput,
 * EndInput and SetMovingToPoint record what the figure is doing. Animate then updates the lean and
 * pace, writes them to the animator and, if the agent is stopped, rotates the figure by hand.
 */
using Vornale.Characters;
using Vornale.Engine.Animation;
using Vornale.Engine.Navigation;
using Vornale.InputSystem;

namespace QuendoMobile.Gameplay.Player.Visuals;

/// <summary>Blends a figure between standing, running and turning, and turns it on the spot where it cannot walk.</summary>
public sealed class Gait : LocomotionBlend
{
    private const float LeastMovingInput = 0.1f;
    private const float LeastSquaredTurn = 0.001f;

    [Authored]
    private float animationSmoothTime = 0.1f;

    [Authored]
    private float verticalDecaySmoothTime = 0.15f;

    [Authored]
    private float inPlaceRotationSpeed = 360f;

    private Vector2 currentInputDirection;

    public bool IsMoving { get; private set; }

    public bool IsMovingToPoint { get; private set; }

    /// <returns>Whether the stick is pushed far enough to count as moving.</returns>
    public bool FollowInput(InputMovedMessage input, bool isBlocked)
    {
        currentInputDirection = isBlocked ? Vector2.Zero : input.ScreenNormalDirection;
        var magnitude = isBlocked ? 0f : input.ScreenNormalMagnitude;
        BlendForward(magnitude, animationSmoothTime);
        // Only ever sets the flag. A push of 0.3 followed by 0.05 returns false the second time,
        // yet IsMoving stays true until EndInput or SetMovingToPoint clears it.
        IsMoving |= magnitude > LeastMovingInput;
        return magnitude > LeastMovingInput;
    }

    public void EndInput() => (IsMoving, currentInputDirection) = (false, Vector2.Zero);

    public void SetMovingToPoint(bool isWalking) =>
        (IsMoving, IsMovingToPoint, currentInputDirection) = (isWalking, isWalking, Vector2.Zero);

    public void Animate(Animator animator, NavMeshAgentController? walker)
    {
        FollowHeading(walker?.Transform.Angles.Y ?? 0f);
        // Under stick input neither branch runs, since FollowInput has already blended the pace.
        if (IsMovingToPoint)
            BlendForward(ShareOfFullSpeed(walker?.Agent), animationSmoothTime);
        else if (!IsMoving && IsStriding)
            BlendForward(0f, verticalDecaySmoothTime);
        WriteTo(animator);

        if (IsMoving && walker is { Agent.IsStopped: true })
            TurnInPlace(walker);
    }

    /// <summary>
    /// A velocity of 3.5 at a speed of 7 gives 0.5. A missing agent or a speed of 0 gives 0, which
    /// avoids dividing by zero.
    /// </summary>
    private static float ShareOfFullSpeed(NavigationAgent? agent) =>
        agent is { Speed: > 0f } ? Maths.Clamp01(agent.Velocity.Length() / agent.Speed) : 0f;

    private void TurnInPlace(NavMeshAgentController walker)
    {
        walker.GetCameraVectors(out var forward, out var right);
        var wanted = right * currentInputDirection.X + forward * currentInputDirection.Y;
        // Skips directions too short to give a heading, such as the zero left by blocked input or
        // a scripted walk. At 360 degrees per second, a frame of 1/60 second turns the figure by
        // at most 6 degrees.
        if (wanted.LengthSquared() > LeastSquaredTurn)
            walker.Transform.Rotation = walker.Transform.Rotation.RotateTowards(
                Quaternion.LookAlong(wanted),
                inPlaceRotationSpeed * Time.Delta
            );
    }
}
