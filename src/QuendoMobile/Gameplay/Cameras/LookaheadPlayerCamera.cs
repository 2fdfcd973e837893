using Vornale.Characters;
using Vornale.InputSystem;

namespace QuendoMobile.Gameplay.Cameras;

/// <summary>A point that drifts ahead of the player for the camera to lean toward: farther at speed, and up the screen.</summary>
public sealed class LookaheadPlayerCamera : Component
{
    private const float LeastSquaredInput = 1e-10f;

    /// <summary>Only a teleport leaves the point this far behind, and drifting after that would drag the camera along.</summary>
    private const float JumpDistance = 15f;

    [Authored]
    private float pointDistanceStatic = 2f;

    [Authored]
    private float pointDistanceUpStatic = 3f;

    [Authored]
    private float pointDistanceMoving = 5f;

    [Authored]
    private float pointDistanceUpMoving = 6f;

    [Authored]
    private float followSpeed = 10f;

    [Authored]
    private NavMeshAgentController? playerAgent;

    private float lastDirectionY;

    // As the player's child it would swing round with every turn.
    protected override void WhenCreated() => Transform.SetParent(null);

    protected override void EachFrame()
    {
        if (!playerAgent.IsAlive)
            return;

        var isSteered = playerAgent is { Enabled: true, Agent.Enabled: true };
        var direction = isSteered ? Inputs.Instance?.State?.ScreenNormalDirection ?? Vector2.Zero : Vector2.Zero;
        if (direction.LengthSquared() >= LeastSquaredInput)
            lastDirectionY = direction.Y;

        var ahead = Maths.Lerp(pointDistanceStatic, pointDistanceMoving, direction.Length());
        var aheadWhenUp = Maths.Lerp(pointDistanceUpStatic, pointDistanceUpMoving, direction.Length());
        var goal =
            playerAgent.Transform.Position
            + playerAgent.Transform.Forward * Maths.Lerp(ahead, aheadWhenUp, lastDirectionY);
        Transform.Position =
            Vector3.Distance(Transform.Position, goal) > JumpDistance
                ? goal
                : Maths.Lerp(Transform.Position, goal, Time.Delta * followSpeed);
    }
}
