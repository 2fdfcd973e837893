/*
 * Runs a dog that follows the player and, on taps, digs holes one after another. A tap goes
 * through DogHolePicker to SendDogToHole, whose checks decide whether Enqueue puts the hole in the
 * queue; an idle dog takes it at once through TakeNextHole. EachFrame then watches the walk until
 * Approach hands over to StartDigging, and the message that the source is depleted brings on the
 * next hole or, with an empty queue, a return to following. The hole in hand and DogSpecificState
 * belong together: HeadFor sets both and DropCurrentHole clears both, so a dog with no hole is
 * Idle.
 */
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.InputSystem;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers.Dogs;

/// <summary>A follower that digs the holes the player sends him to, and waits while the player is among chickens or cows.</summary>
public sealed class DogController : FollowerController
{
    /// <summary>
    /// Replaces the following distance while the dog heads for a hole; the base StartFollowing puts
    /// the other one back.
    /// </summary>
    [Authored]
    private float harvestStoppingDistance = 1f;

    /// <summary>
    /// When false, a hole is accepted only while the dog is Idle.
    /// </summary>
    [Authored]
    private bool allowQueueingHoles;

    /// <summary>How many holes may wait besides the one in hand; 0 or less is no limit.</summary>
    [Authored]
    private int queueLimit = 5;

    [Authored]
    private float harvestRotationDuration = 0.5f;

    [Authored]
    private LayerMask raycastLayerMask = LayerMask.All;

    [Authored]
    private float maxRaycastDistance = 100f;

    [Authored]
    private Harvester harvester = null!;

    /// <summary>
    /// Holes that wait their turn, oldest first. The one in hand has already been taken out.
    /// </summary>
    private readonly Queue<HarvestableSource> holeQueue = [];
    private readonly NavigationPath pathToHole = new();
    private HarvestableSource? currentHole;
    /// <summary>
    /// Set while the player is among chickens or cows; StartFollowing refuses as long as it is
    /// true.
    /// </summary>
    private bool isPlayerOnInnacessiveArea;

    /// <summary>What the dog is doing about holes. It counts as following all the while.</summary>
    public enum DogState
    {
        Idle,
        MovingToHole,
        HarvestingHole,
    }

    public DogState DogSpecificState { get; private set; }

    /// <summary>
    /// Drops the hole in hand before the base call, because UpdateFollowing does nothing until the
    /// state is Idle. The base call then restores the stopping distance and replaces the hole as
    /// the agent's destination.
    /// </summary>
    public override void StartFollowing()
    {
        if (isPlayerOnInnacessiveArea)
        {
            this.LogVerbose("Dog cannot start following: player is in an inaccessible area.");
            return;
        }

        AbandonHole();
        base.StartFollowing();
        Messages.Publish<DogStartedFollowingMessage>();
    }

    public override void StopFollowing()
    {
        // Otherwise the hole would go on being dug by a dog that sits, or has changed places with the player.
        DropAllHoles(announce: DogSpecificState == DogState.HarvestingHole);
        base.StopFollowing();
        // Published after the holes are dropped: DogVisual answers the return message with its
        // following mode and this one with its waiting mode, so the reverse order would leave a
        // sitting dog in the wrong pose.
        Messages.Publish<DogStoppedFollowingMessage>();
    }

    public override void RestoreState(Vector3 position, Quaternion rotation, bool isFollowing)
    {
        base.RestoreState(position, rotation, isFollowing);
        // The base call merely schedules the resumption of following, so the state and queue read
        // here are still those from before the restore.
        DropAllHoles(announce: holeQueue.Count > 0 || DogSpecificState == DogState.HarvestingHole);
    }

    /// <summary>
    /// Announces the return even for a dog that was still walking to its hole. The drop leaves the
    /// state Idle, so the AbandonHole inside StartFollowing does not announce it a second time.
    /// </summary>
    public void CancelAllCommands()
    {
        DropAllHoles(announce: DogSpecificState != DogState.Idle);
        StartFollowing();
        this.Log("Dog commands cancelled. Returning to player.");
    }

    public void SendDogToHole(HarvestableSource? hole)
    {
        if (!IsFollowing || !hole.IsAlive || hole.IsDepleted)
            return;

        // The tests run from cheap to costly, with the path calculation last. With queueing
        // allowed and a limit of 5, one hole in hand and five waiting are accepted, and a further
        // one is refused.
        if (!allowQueueingHoles && DogSpecificState != DogState.Idle)
            this.LogVerbose("Dog is busy and queueing is disabled. Ignoring command.");
        else if (IsSentTo(hole))
            this.LogVerbose("Doghole already in queue");
        else if (queueLimit > 0 && holeQueue.Count >= queueLimit)
            this.LogVerbose($"Dog queue is full ({queueLimit}). Ignoring command.");
        else if (!IsHoleReachable(hole.Transform.Position))
            this.LogWarning($"Doghole {hole.Name} is not reachable via NavMesh. Ignoring command.");
        else
            Enqueue(hole);
    }

    /// <summary>Whether the hole is the one in hand or one that waits its turn.</summary>
    public bool IsSentTo(HarvestableSource hole) => hole == currentHole || holeQueue.Contains(hole);

    /// <summary>
    /// A partial path, which ends short of the hole, counts as unreachable, and so does every hole
    /// when there is no agent.
    /// </summary>
    public bool IsHoleReachable(Vector3 position) =>
        Agent is not null && Agent.CalculatePath(position, pathToHole) && pathToHole.Status == PathStatus.Complete;

    protected override void WhenStarted()
    {
        base.WhenStarted();
        this.Listen<InputStartedMessage>(OnInputStarted);
        this.Listen<OnSourceDepletedMessage>(OnSourceDepleted);
        this.Listen<OnPlayerEnteredAnimalAreaMessage>(OnPlayerEnteredArea);
        this.Listen<OnPlayerExitedAnimalAreaMessage>(OnPlayerExitedArea);
    }

    /// <summary>
    /// A hole that has ceased to exist sends the dog back to following. While it digs a living hole
    /// nothing happens here, since the end of the digging arrives through OnSourceDepleted.
    /// </summary>
    protected override void EachFrame()
    {
        base.EachFrame();
        if (DogSpecificState == DogState.Idle)
            return;

        if (!currentHole.IsAlive)
            StartFollowing();
        else if (DogSpecificState == DogState.MovingToHole)
            Approach(currentHole);
    }

    /// <summary>
    /// The regular re-aiming at the player would overwrite the hole as the agent's destination, so
    /// it pauses until the dog is Idle.
    /// </summary>
    protected override void UpdateFollowing()
    {
        if (DogSpecificState == DogState.Idle)
            base.UpdateFollowing();
    }

    private static bool IsOutOfBounds(AnimalType area) => area is AnimalType.Chicken or AnimalType.Cow;

    private static DogHoleSender? MarkerOf(HarvestableSource? hole) =>
        hole.IsAlive ? hole.GetComponent<DogHoleSender>() : null;

    private static void Announce<T>(HarvestableSource? hole)
        where T : BaseDogHoleMessage, new() => Messages.Publish<T>(message => message.DogHole = hole);

    private void OnInputStarted(InputStartedMessage input)
    {
        // A key has no place on the screen, and would pass for a tap on its corner.
        if (input.InputType == InputType.Keyboard)
            return;
        if (DogHolePicker.Pick(input.StartPosition, maxRaycastDistance, raycastLayerMask) is not { } hole)
            return;

        SendDogToHole(hole);
        this.LogVerbose($"Dog sent to doghole: {hole.Name}");
    }

    private void Enqueue(HarvestableSource hole)
    {
        // Goes out before the hole joins the queue, so a listener that runs at once can still get
        // false from IsSentTo.
        Announce<SendDogToHoleMessage>(hole);
        holeQueue.Enqueue(hole);
        this.LogVerbose($"Added doghole to queue. Queue size: {holeQueue.Count}");
        MarkerOf(hole)?.ShowHoleIndicator();
        if (DogSpecificState == DogState.Idle)
            TakeNextHole();
    }

    /// <summary>
    /// Takes the oldest hole that can still be dug. If A was depleted while it waited and B was
    /// not, A loses its marker, the dog heads for B, and anything behind B stays queued.
    /// </summary>
    private void TakeNextHole()
    {
        DropCurrentHole();
        // Undoes the halt and the disabled turning left by StartDigging; otherwise the dog could
        // not walk to the next hole.
        ReleaseAgent();
        while (holeQueue.TryDequeue(out var hole))
        {
            if (hole is { IsAlive: true, IsDepleted: false })
            {
                HeadFor(hole);
                return;
            }

            this.LogWarning("Next hole in queue is null or depleted. Skipping.");
            MarkerOf(hole)?.HideHoleIndicator();
        }
        StartFollowing();
    }

    private void HeadFor(HarvestableSource hole)
    {
        (currentHole, DogSpecificState) = (hole, DogState.MovingToHole);
        Agent?.StoppingDistance = harvestStoppingDistance;
        Agent?.SetDestination(hole.Transform.Position);
        this.LogVerbose($"Dog moving to doghole: {hole.Name}");
    }

    /// <summary>
    /// A hole used up on the way is skipped. The remaining distance is trusted only once no path is
    /// pending, since before that it need not refer to this hole.
    /// </summary>
    private void Approach(HarvestableSource hole)
    {
        if (hole.IsDepleted)
        {
            this.LogVerbose("Doghole depleted while dog was moving to it");
            TakeNextHole();
        }
        else if (Agent is { IsPathPending: false } && Agent.RemainingDistance <= Agent.StoppingDistance)
            StartDigging(hole);
    }

    private void StartDigging(HarvestableSource hole)
    {
        DogSpecificState = DogState.HarvestingHole;
        HaltAgent();
        // The agent's own steering would compete with the turn towards the hole made below.
        Agent?.TurnsItself = false;
        harvester.EnableHarvester();
        // On failure the dog moves on before DogReachedHoleMessage is published, so no digging
        // animation starts for this hole.
        if (!harvester.StartHarvesting(hole))
        {
            this.LogWarning($"Dog failed to start harvesting: {hole.Name}");
            TakeNextHole();
            return;
        }

        this.LogVerbose($"Dog started harvesting: {hole.Name}");
        Announce<DogReachedHoleMessage>(hole);
        // Ends an earlier turn, such as LookToCamera, that would pull the rotation elsewhere.
        Tweens.Kill(Transform);
        var facingHole = Quaternion.LookAlong((hole.Transform.Position - Transform.Position).Flat());
        Transform.TweenRotation(facingHole, harvestRotationDuration).WithEase(Ease.QuadOut);
    }

    /// <summary>
    /// Depletion of another source is ignored. The hole is held in a local because DropCurrentHole
    /// clears the field before the message names it; the message precedes TakeNextHole so that the
    /// old hole's end is heard before the next begins.
    /// </summary>
    private void OnSourceDepleted(OnSourceDepletedMessage message)
    {
        if (currentHole is not { } hole || message.Source != hole)
            return;

        this.LogVerbose("Current doghole depleted. Returning to player.");
        DropCurrentHole();
        Announce<DogReturnedToPlayerMessage>(hole);
        TakeNextHole();
    }

    /// <summary>
    /// Also called with no hole in hand. The marker is hidden first, while currentHole still says
    /// whose it is.
    /// </summary>
    private void DropCurrentHole()
    {
        harvester.DisableHarvester();
        MarkerOf(currentHole)?.HideHoleIndicator();
        (currentHole, DogSpecificState) = (null, DogState.Idle);
    }

    /// <summary>Drops the hole in hand. If it was being dug, the digging's sound and look must hear of that.</summary>
    private void AbandonHole()
    {
        // Read before the drop, which resets the state to Idle.
        var wasDigging = DogSpecificState == DogState.HarvestingHole;
        DropCurrentHole();
        if (wasDigging)
            Announce<DogReturnedToPlayerMessage>(null);
    }

    /// <summary>
    /// Callers work out the announce argument beforehand, because the state it depends on is gone
    /// after the first step.
    /// </summary>
    private void DropAllHoles(bool announce)
    {
        DropCurrentHole();
        while (holeQueue.TryDequeue(out var hole))
            MarkerOf(hole)?.HideHoleIndicator();
        if (announce)
            Announce<DogReturnedToPlayerMessage>(null);
    }

    /// <summary>
    /// A dog that has not yet started following once is left where it is, though the flag is still
    /// recorded.
    /// </summary>
    private void OnPlayerEnteredArea(OnPlayerEnteredAnimalAreaMessage area)
    {
        isPlayerOnInnacessiveArea = IsOutOfBounds(area.AnimalType);
        if (isPlayerOnInnacessiveArea && HasStartedFollowingOnce)
            StopFollowing();
    }

    private void OnPlayerExitedArea(OnPlayerExitedAnimalAreaMessage area)
    {
        // Cleared before StartFollowing, which would otherwise refuse.
        isPlayerOnInnacessiveArea = false;
        if (IsOutOfBounds(area.AnimalType) && HasStartedFollowingOnce)
            StartFollowing();
    }
}
