using QuendoMobile.Gameplay.Fishing.Rods;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Player.Movement;
using QuendoMobile.Gameplay.Puddle;
using Vornale.Characters;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.InputSystem;
using Vornale.MessageSystem;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Fishing;

/// <summary>
/// Steers the boat like the player, lets the player aboard through its trigger, and lands them where the stick points
/// at a strip of shore.
/// </summary>
public sealed class BoatController : Component
{
    private const float LeastSquaredInput = 1e-10f;
    private const float LeastLength = 1e-5f;

    /// <summary>Gives the boat its speed at each fishing level; found on the boat when left out.</summary>
    [Authored]
    private FishingUpgrader? fishingUpgrader;

    [Authored]
    private Fisher? fisher;

    [Authored]
    private PuddleSucker? sucker;

    [Authored]
    private TriggerEventSender? enterBoatTrigger;

    [Authored]
    private Collider? fishingAreaCollider;

    /// <summary>Grown from nothing after the boat has been called to a shore.</summary>
    [Authored]
    private Transform? visualRoot;

    /// <summary>Between boarding and taking the helm, and between landing and walking again.</summary>
    [Authored]
    private float delayJumpBoat;

    [Authored]
    private float delayParking;

    [Authored]
    private float navMeshHitRadius = 0.5f;

    [Authored]
    private float navMeshHitDistance = 3f;

    [Authored]
    private float secondTryHitYPosition = 1.3f;

    /// <summary>How far past the shore point, along the stick, the player lands.</summary>
    [Authored]
    private float characterSpawnDistance;

    /// <summary>The least cosine between the bow and the landing point for the boat to turn its stern to it.</summary>
    [Authored]
    private float directionAllowingFactor;

    private NavMeshAgentController agentController = null!;
    private float currentSpeedModifier = 1f;
    private Tween? parkingTween;
    private Tween? teleportTween;

    public float NavMeshHitRadius => navMeshHitRadius;
    public float NavMeshHitDistance => navMeshHitDistance;
    public float CharacterSpawnDistance => characterSpawnDistance;
    public float DelayJumpBoat => delayJumpBoat;
    public AreaMask TransitionMask { get; private set; }
    public Collider? FishingAreaCollider => fishingAreaCollider;
    public Fisher? Fisher => fisher;
    public PuddleSucker? Sucker => sucker;
    public NavMeshAgentController AgentController => agentController;
    public static Inputs? InputService => Inputs.Instance;

    public void SetActiveState(bool isActive)
    {
        agentController.BlockMovement(!isActive);
        Enabled = isActive;
        // Taking the helm pays no heed to the player's locks: a screen opened during the jump aboard still holds it.
        if (isActive)
            GetComponent<BlockBoatMovement>()?.EnforceLocks();
    }

    /// <summary>The level's speed, slowed while the cleaner works a puddle.</summary>
    public void ResetBoatSpeed()
    {
        if (fishingUpgrader is { LevelCount: > 0 } levels)
            agentController.Agent.Speed = levels.BoatSpeed * currentSpeedModifier;
    }

    public void RequestTransition(Vector3 direction, Vector3 hit)
    {
        SetActiveState(false);
        var landing = OnLand(hit + direction * characterSpawnDistance, hit);
        parkingTween?.Kill();
        parkingTween = RotateParkingBoat(landing);
        FishingService.TransitionToCharacter(landing, delayJumpBoat);
    }

    /// <summary>Turns the stern to the landing point, unless that lies too far behind the bow.</summary>
    public Tween? RotateParkingBoat(Vector3 characterPosition)
    {
        var toLanding = OrZero(characterPosition - Transform.Position);
        if (Vector3.Dot(toLanding, Transform.Forward) < directionAllowingFactor)
            return null;

        var stern = OrZero(-toLanding.Flat());
        var upright = stern == Vector3.Zero ? Quaternion.Identity : Quaternion.LookAlong(stern);
        return Transform.TweenRotation(upright, delayParking).WithEase(Ease.Linear).WithTarget(this);
    }

    /// <summary>Puts the boat at a mooring, turned away from whoever called it, and grows it into sight.</summary>
    public void Teleport(Vector3 position, Vector3 facingAwayFromPosition, float animationDuration, Ease animationEase)
    {
        var agent = agentController.Agent;
        agent.ClearPath();
        agent.IsStopped = true;
        agent.Warp(position);

        teleportTween?.Kill();
        var away = (position - facingAwayFromPosition).Flat();
        if (away.LengthSquared() > 0f)
            teleportTween = Transform
                .TweenRotation(Quaternion.LookAlong(away.Normalized()), animationDuration)
                .WithEase(animationEase)
                .WithTarget(this);

        if (visualRoot is { } visual)
        {
            visual.LocalScale = Vector3.Zero;
            visual.TweenScale(1f, animationDuration).WithEase(animationEase).WithTarget(this);
        }
    }

    protected override void WhenCreated()
    {
        TransitionMask |= (AreaMask)(1 << ((int)NavigationArea.Transition % 32));
        agentController = RequireComponent<NavMeshAgentController>();
        fishingUpgrader ??= GetComponent<FishingUpgrader>();
    }

    protected override void WhenStarted()
    {
        FishingService.SetBoatTransform(Transform);
        SetActiveState(FishingService.IsPlayerOnBoat);
        ResetBoatSpeed();
        this.Listen<OnPuddleSpeedModifierRequestMessage>(OnSpeedModifierRequested);
        this.Listen<OnFishingAttributesUpgradedMessage>(ResetBoatSpeed);
        enterBoatTrigger?.OnEnter += HandlePlayerEnterBoat;
    }

    protected override void EachFrame()
    {
        // Held still by a lock, as while a screen is open aboard, the boat does not land either.
        if (!agentController.Enabled)
            return;

        var stick = InputService?.State?.MovementVectorNormalized ?? Vector2.Zero;
        var direction = new Vector3(stick.X, 0f, stick.Y);
        var probe = Transform.Position + navMeshHitDistance * direction;
        var hasInput = stick.LengthSquared() >= LeastSquaredInput;
        if (NavigationMesh.TryFindNearest(probe, navMeshHitRadius, out var hit, TransitionMask))
        {
            if (hasInput)
                RequestTransition(direction, hit);
            return;
        }

        // A high jetty's deck lies above the reach of a search at the waterline.
        var raised = probe + Vector3.Up * secondTryHitYPosition;
        if (hasInput && NavigationMesh.TryFindNearest(raised, navMeshHitRadius, out var higher, TransitionMask))
            RequestTransition(direction, higher);
    }

    protected override void WhenDestroyed()
    {
        enterBoatTrigger?.OnEnter -= HandlePlayerEnterBoat;
        parkingTween?.Kill();
        Tweens.Kill(this);
    }

    private void OnSpeedModifierRequested(OnPuddleSpeedModifierRequestMessage request)
    {
        currentSpeedModifier = request.SpeedModifier;
        ResetBoatSpeed();
    }

    private void HandlePlayerEnterBoat(Collider other)
    {
        if (!other.HasTag(PlayerFinder.PlayerTag) || FishingService.IsPlayerOnBoat)
            return;

        var player = other.SceneObject.GetComponent<PlayerController>();
        if (player is null || player.CanEnterBoat)
            FishingService.TransitionToBoat(delayJumpBoat);
    }

    /// <summary>A jetty is narrow: a landing aimed across it comes down on its boards, not in the water beyond.</summary>
    private Vector3 OnLand(Vector3 aimed, Vector3 shore) =>
        NavigationMesh.TryFindNearest(aimed, characterSpawnDistance, out var ground, AreaMask.Land) ? ground : shore;

    private static Vector3 OrZero(Vector3 vector) =>
        vector.Length() <= LeastLength ? Vector3.Zero : vector.Normalized();
}
