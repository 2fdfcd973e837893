using Vornale.Engine.Cameras;
using Vornale.Engine.Navigation;
using Vornale.InputSystem;

namespace Vornale.Characters;

/// <summary>
/// Steers the navigation agent beside it from the player's input, relative to the camera: every frame it gives the
/// agent a short path in the direction of the stick.
/// </summary>
public class NavMeshAgentController : Component
{
    private const float LeastSquaredLength = 1e-10f;
    private const float LeastSquaredTurn = 0.001f;
    private const float LookAheadSeconds = 0.1f;

    [Authored]
    private bool forceRotation = true;

    private readonly NavigationPath agentPath = new();
    private Inputs? inputService;
    private Camera? cachedCamera;
    private float originalSpeed;
    private float directionMultiplier;

    public NavigationAgent Agent { get; private set; } = null!;

    /// <summary>When off, the agent's speed follows how far the stick is pushed.</summary>
    [Authored]
    public bool NormalizeInput { get; set; } = true;

    /// <summary>Whether the object faces where it actually goes, rather than where the stick points.</summary>
    [Authored]
    public bool RotateTowardsValidPath { get; set; }

    /// <summary>Whether this turns the object at once, in place of the agent's gradual turning.</summary>
    public bool ForceRotation
    {
        get => forceRotation;
        set
        {
            forceRotation = value;
            Agent?.TurnsItself = !value;
        }
    }

    /// <summary>The square of the agent's speed over the square of the speed it was created with.</summary>
    public virtual float CurrentRelativeSpeed => Agent.Velocity.LengthSquared() / (originalSpeed * originalSpeed);

    public virtual void BlockMovement(bool state)
    {
        if (!Agent.IsAlive)
            return;

        if (Agent.IsOnMesh)
        {
            Agent.ClearPath();
            Agent.IsStopped = state;
        }
        Enabled = !state;
    }

    /// <summary>The camera's forward and right along the ground; zero where it has no such direction.</summary>
    public virtual void GetCameraVectors(out Vector3 camForwardVector, out Vector3 camRightVector)
    {
        // The camera's scene may load after this one.
        if (!cachedCamera.IsAlive)
            cachedCamera = Camera.Main;
        camForwardVector = cachedCamera?.Transform.Forward.Flat().Normalized() ?? Vector3.Zero;
        camRightVector = cachedCamera?.Transform.Right.Flat().Normalized() ?? Vector3.Zero;
    }

    public void TryRotateToDirection(Vector3 direction, bool hasInput)
    {
        if (forceRotation && hasInput && direction.LengthSquared() > LeastSquaredTurn)
            Transform.Rotation = Quaternion.LookAlong(direction);
    }

    public void TryRotateToValidPath(Vector3 velocity)
    {
        if (forceRotation && velocity.Flat().LengthSquared() >= LeastSquaredLength)
            Transform.Rotation = Quaternion.LookAlong(velocity.Flat());
    }

    protected override void WhenCreated()
    {
        Agent = RequireComponent<NavigationAgent>();
        originalSpeed = Agent.Speed;
        directionMultiplier = MathF.Max(1f, originalSpeed * LookAheadSeconds);
        if (forceRotation)
            Agent.TurnsItself = false;
    }

    protected override void WhenStarted() => inputService = Inputs.Instance;

    protected override void EachFrame()
    {
        if (inputService?.State is not { } input || !Agent.IsOnMesh)
            return;

        if (!NormalizeInput)
            Agent.Speed = input.ScreenNormalMagnitude * originalSpeed;

        GetCameraVectors(out var forward, out var right);
        var stick = input.ScreenNormalDirection;
        var move = (right * stick.X + forward * stick.Y).Flat();
        var hasInput = stick.LengthSquared() >= LeastSquaredLength;
        var hasPath = hasInput && Agent.CalculateStep(Transform.Position + move * directionMultiplier, agentPath);
        if (hasPath)
            Agent.SetPath(agentPath);
        else
            Agent.ClearPath();
        Agent.IsStopped = !hasPath;

        if (hasPath && RotateTowardsValidPath)
            TryRotateToValidPath(Agent.Velocity);
        else
            TryRotateToDirection(move, hasInput);
    }
}
