/*
 * Moves a companion between waiting and following by steering its navigation agent. StartFollowing
 * releases the agent and aims it at the target, after which EachFrame calls UpdateFollowing to
 * renew the aim at intervals; StopFollowing halts it. RestoreState places the companion on the
 * navigation mesh and resumes following after a short pause. Subclasses change the behaviour by
 * overriding these methods, and the protected helpers keep the agent's stop and turn settings in
 * step.
 */
using Vornale.Engine.Navigation;
using Vornale.Engine.Tweening;
using Vornale.GameEvents;
using Vornale.MessageSystem;
using Vornale.Utils.Logging;

namespace QuendoMobile.Gameplay.Followers;

/// <summary>A companion that waits until it is told to follow, and then walks after its target.</summary>
public class FollowerController : Component
{
    /// <summary>
    /// How far from a saved position walkable ground is looked for.
    /// </summary>
    private const float MeshSearchRadius = 5f;
    private const float SecondsBeforeResuming = 0.5f;

    [Authored]
    private Transform? defaultTarget;

    [Authored]
    private bool startsFollowing;

    [Authored]
    private float followStoppingDistance = 2f;

    /// <summary>
    /// Seconds between renewed destinations. At 0.2 and 60 frames a second, a path is requested
    /// about every twelfth frame rather than in all of them.
    /// </summary>
    [Authored]
    private float followUpdateInterval = 0.2f;

    /// <summary>The yaw at which it faces the camera.</summary>
    [Authored]
    private float cameraAngle;

    [Authored]
    private float durationRotation = 1f;

    [Authored]
    private NavigationAgent? navMeshAgent;

    /// <summary>
    /// Begins as WaitingFollow, the enum's first value.
    /// </summary>
    private FollowerState currentState;
    private float followUpdateTimer;

    /// <summary>Whether a follower stays or comes along.</summary>
    public enum FollowerState
    {
        WaitingFollow,
        FollowingPlayer,
    }

    public NavigationAgent? Agent => navMeshAgent;

    public bool IsFollowing => currentState == FollowerState.FollowingPlayer;

    /// <summary>Kept by the <see cref="QuendoSaveFollower"/> beside it.</summary>
    public bool HasStartedFollowingOnce { get; set; }

    /// <summary>
    /// May be called while already following: it then renews the destination at once, without
    /// waiting for the timer. The stopping distance is set again because a subclass may have
    /// changed it for an errand.
    /// </summary>
    [GameFunction]
    public virtual void StartFollowing()
    {
        ReleaseAgent();
        currentState = FollowerState.FollowingPlayer;
        Agent?.StoppingDistance = followStoppingDistance;
        AimAtTarget();
        this.LogVerbose($"{Name} started following player");
        Messages.Publish<FollowerStartedFollowingMessage>();
    }

    [GameFunction]
    public virtual void StopFollowing()
    {
        HaltAgent();
        currentState = FollowerState.WaitingFollow;
        this.LogVerbose($"{Name} stopped following player");
        Messages.Publish<FollowerStoppedFollowingMessage>();
    }

    /// <summary>
    /// When following is to resume, currentState keeps its old value until StartFollowing runs, so
    /// IsFollowing does not show the restored state during the pause.
    /// </summary>
    public virtual void RestoreState(Vector3 position, Quaternion rotation, bool isFollowing)
    {
        PlaceAt(Agent is null ? position : NearestWalkable(position), rotation);
        Agent?.TurnsItself = true;
        if (isFollowing)
        {
            this.LogVerbose($"{Name} RestoreState: Will start following in 0.5s (defaultTarget={defaultTarget?.Name})");
            // Unscaled time lets the pause run out even if game time is slowed or stopped.
            Tweens.After(SecondsBeforeResuming, ResumeFollowing).Unscaled();
        }
        else
        {
            currentState = FollowerState.WaitingFollow;
            Agent?.IsStopped = true;
            this.LogVerbose($"{Name} RestoreState: Set to WaitingFollow");
        }
        this.LogVerbose($"{Name} state restored: Position={position}, Rotation={rotation}, Following={isFollowing}");
    }

    public void PlaceAt(Vector3 position, Quaternion? rotation)
    {
        // An agent takes up a new position only when it is switched on.
        Agent?.Enabled = false;
        (Transform.Position, Transform.Rotation) = (position, rotation ?? Transform.Rotation);
        Agent?.Enabled = true;
    }

    public void LookToCamera() => Transform.TweenRotation(Quaternion.FromAngles(0f, cameraAngle, 0f), durationRotation);

    /// <summary>
    /// The agent is held first, so a companion that is not set to start following, or has no living
    /// target, stays put.
    /// </summary>
    protected override void WhenStarted()
    {
        Agent?.StoppingDistance = followStoppingDistance;
        Agent?.IsStopped = true;
        if (startsFollowing && defaultTarget.IsAlive)
            StartFollowing();
    }

    protected override void EachFrame()
    {
        if (IsFollowing)
            UpdateFollowing();
    }

    /// <summary>
    /// Without a living target the timer stands still and the agent keeps its last destination.
    /// </summary>
    protected virtual void UpdateFollowing()
    {
        if (!defaultTarget.IsAlive)
            return;

        followUpdateTimer -= Time.Delta;
        if (followUpdateTimer <= 0f)
            AimAtTarget();
    }

    /// <summary>
    /// Turning is restored along with movement, because a subclass may have switched it off to turn
    /// the body itself.
    /// </summary>
    protected void ReleaseAgent()
    {
        Agent?.IsStopped = false;
        Agent?.TurnsItself = true;
    }

    /// <summary>
    /// The velocity is cleared too, so that the companion does not slide on with the speed it had.
    /// </summary>
    protected void HaltAgent()
    {
        Agent?.IsStopped = true;
        Agent?.Velocity = Vector3.Zero;
    }

    private void AimAtTarget()
    {
        // Restarted even when there is no target to aim at, so the interval counts from the latest
        // attempt.
        followUpdateTimer = followUpdateInterval;
        if (defaultTarget.IsAlive)
            Agent?.SetDestination(defaultTarget.Position);
    }

    /// <summary>
    /// The companion may have been destroyed or switched off during the pause, so both are checked.
    /// The call is virtual, so a subclass can still refuse to start.
    /// </summary>
    private void ResumeFollowing()
    {
        if (this.IsAlive && SceneObject.IsActiveInHierarchy)
            StartFollowing();
    }

    /// <summary>
    /// Falls back to the saved position when no walkable point lies within the radius, so a restore
    /// goes on either way.
    /// </summary>
    private Vector3 NearestWalkable(Vector3 saved)
    {
        if (NavigationMesh.TryFindNearest(saved, MeshSearchRadius, out var sampled, AreaMask.All))
        {
            this.LogVerbose($"{Name} RestoreState: Set position to sampled position: {sampled} (original: {saved})");
            return sampled;
        }

        this.LogWarning(
            $"{Name} RestoreState: Could not find valid NavMesh position near {saved}. Using original position."
        );
        return saved;
    }
}
