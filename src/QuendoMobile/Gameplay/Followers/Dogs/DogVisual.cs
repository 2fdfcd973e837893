/*
 * Translates the dog's movement and the messages about it into animator parameters. Every frame
 * the agent's speed drives the blend between standing and running, unless the dog digs, and a
 * standing dog gets a new idle variation from time to time. Messages about following, digging,
 * fast travel and player swaps set the mode parameter through Show, where the last write wins. If
 * no start message has come by the first late frame, EachLateFrame sets the opening mode from the
 * controller.
 */
using QuendoMobile.Core;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.FastTravel;
using QuendoMobile.Gameplay.Followers.Swapping;
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>Acts out the dog's running, idling, waiting, digging and singing. The player's dog look has no controller.</summary>
[StartOrder(StartOrders.Visuals)]
public sealed class DogVisual : LocomotionVisual
{
    private const int IdleVariations = 5;
    /// <summary>
    /// Time the singing goes on after the teleport delay has run out.
    /// </summary>
    private const float EncoreSeconds = 2f;

    [Authored]
    private NavigationAgent navMeshAgent = null!;

    [Authored]
    private DogController? dogController;

    [Authored]
    private HashedName modeParam;

    [Authored]
    private HashedName randomIdleParam;

    [Authored]
    private float animationSmoothTime = 0.1f;

    [Authored]
    private float movementThreshold = 0.1f;

    [Authored]
    private float randomIdleInterval = 5f;

    /// <summary>
    /// Starts at zero and returns to zero on movement, so the first still frame picks a variation
    /// at once.
    /// </summary>
    private float idleTimer;
    /// <summary>
    /// While true, EachFrame brings the dog to rest instead of reading the agent's speed.
    /// </summary>
    private bool isHarvesting;
    private bool hasInitializedState;
    /// <summary>
    /// Keeps OnStoppedFollowing from putting a dog that the player steers into the waiting pose.
    /// </summary>
    private bool isPlayerControlled;

    /// <summary>The values of the animator's mode parameter.</summary>
    private enum Mode
    {
        Following = 0,
        Waiting = 4008,
        Digging = 4010,
        FastTravel = 4020,
    }

    private bool IsFollowing => dogController is { IsFollowing: true };

    protected override void WhenStarted()
    {
        this.Listen<DogStartedFollowingMessage>(OnStartedFollowing);
        this.Listen<DogStoppedFollowingMessage>(OnStoppedFollowing);
        this.Listen<DogReachedHoleMessage>(() => SetDigging(true));
        this.Listen<DogReturnedToPlayerMessage>(() => SetDigging(false));
        this.Listen<OnFastTravelRequested>(SingAlong);
        this.Listen<OnPlayerSwapRequestedMessage>(OnPlayerTookControl);
        this.Listen<OnPlayerRevertRequestedMessage>(OnPlayerGaveUpControl);
    }

    protected override void EachFrame()
    {
        if (isHarvesting)
        {
            ComeToRest(animationSmoothTime);
            return;
        }

        var speed = navMeshAgent.Velocity.Length();
        // The blend is the share of the agent's top speed: at a top speed of 4, moving at 1 gives
        // 0.25.
        Blend(Maths.InverseLerp(0f, navMeshAgent.Speed, speed), navMeshAgent.Transform.Angles.Y, animationSmoothTime);
        ShowMoving(speed >= movementThreshold);
        if (speed >= movementThreshold)
        {
            // Zero stands for no variation, which is why VaryIdle picks from 1 upwards.
            Animator.SetInt(randomIdleParam, 0);
            idleTimer = 0f;
        }
        else
            VaryIdle();
    }

    /// <summary>
    /// Runs its body once. By the late frame, start handlers and the first updates have had their
    /// chance to begin following; OnStartedFollowing sets the flag itself and makes this step
    /// needless.
    /// </summary>
    protected override void EachLateFrame()
    {
        if (hasInitializedState)
            return;

        hasInitializedState = true;
        if (dogController is null)
            return;

        ShowFollowingOrWaiting();
        this.LogVerbose($"[DogAnimations] Initialized to {(IsFollowing ? "following" : "waiting")} mode");
    }

    private void VaryIdle()
    {
        idleTimer -= Time.Delta;
        if (idleTimer > 0f)
            return;

        Animator.SetInt(randomIdleParam, Rng.Range(1, IdleVariations + 1));
        idleTimer = randomIdleInterval;
    }

    /// <summary>
    /// Following also ends any digging pose, so SetDigging does both jobs here.
    /// </summary>
    private void OnStartedFollowing()
    {
        hasInitializedState = true;
        SetDigging(false);
        this.LogVerbose("[DogAnimations] Dog started following - setting mode to 0");
    }

    private void OnStoppedFollowing()
    {
        // Cleared even under player control; otherwise EachFrame would hold the dog at rest while
        // it runs.
        isHarvesting = false;
        if (isPlayerControlled)
            return;

        Show(Mode.Waiting);
        this.LogVerbose("[DogAnimations] Dog stopped following - setting mode to 4008");
    }

    private void SetDigging(bool isDigging)
    {
        isHarvesting = isDigging;
        Show(isDigging ? Mode.Digging : Mode.Following);
    }

    /// <summary>
    /// DogTeleport answers the same request with CancelAllCommands, which leads to the following
    /// mode, so the singing shows only if this write comes later.
    /// </summary>
    private void SingAlong(OnFastTravelRequested travel)
    {
        if (!IsFollowing)
            return;

        Show(Mode.FastTravel);
        dogController?.LookToCamera();
        // The mode is chosen when the time is up, not now, so a dog told to wait meanwhile ends up
        // waiting. A delay of 3 seconds gives 5 seconds of singing.
        Tweens.After(travel.DelayToTeleport + EncoreSeconds, ShowFollowingOrWaiting).WithTarget(this);
    }

    private void OnPlayerTookControl(OnPlayerSwapRequestedMessage swap)
    {
        if (swap.SwappedAnimalType != AnimalType.Sheep)
            return;

        // With the flag set, a stop message that comes after the swap cannot bring the waiting
        // mode back; one that came before is overwritten by the next line.
        isPlayerControlled = true;
        Show(Mode.Following);
        this.LogVerbose("[DogAnimations] Player took control - setting mode to 0");
    }

    /// <summary>
    /// Leaves the mode as it is; the next message about following or digging sets it.
    /// </summary>
    private void OnPlayerGaveUpControl()
    {
        isPlayerControlled = false;
        this.LogVerbose("[DogAnimations] Player reverted control - dog resumes normal state");
    }

    private void ShowFollowingOrWaiting() => Show(IsFollowing ? Mode.Following : Mode.Waiting);

    private void Show(Mode mode) => Animator.SetInt(modeParam, (int)mode);
}
