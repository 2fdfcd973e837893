using Vornale.Engine.Navigation;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Player.Movement;

/// <summary>Walks the player to a point on request, with the player's own input locked out meanwhile.</summary>
public sealed class PlayerMoveToPoint : Component
{
    private const float PathEndTolerance = 0.05f;

    [Authored]
    private float stoppingDistance = 0.5f;

    [Authored]
    private float speed = 7f;

    private PlayerController? playerController;
    private Transform? targetPoint;
    private float tempSpeed;
    private bool hasSetOff;

    protected override void WhenCreated() => playerController = GetComponent<PlayerController>();

    protected override void WhenStarted() => this.Listen<OnPlayerGoesToPointMessage>(OnWalkRequested);

    protected override void EachFrame()
    {
        if (targetPoint is not { } target || playerController?.Agent is not { } agent)
            return;

        if (!target.IsAlive)
        {
            EndWalk(agent);
            return;
        }

        // An agent ends its path by itself beside someone who has the same goal, and will get no nearer.
        var hasSettled = hasSetOff && !agent.HasPath;
        hasSetOff = true;
        agent.SetDestination(target.Position);
        var isAtPathEnd = hasSettled || agent.RemainingDistance <= agent.StoppingDistance + PathEndTolerance;
        if (isAtPathEnd || Vector3.Distance(Transform.Position, target.Position) <= stoppingDistance)
        {
            // Ended first, so that a listener may ask for the next walk.
            EndWalk(agent);
            Messages.Publish(
                target,
                static (OnPlayerReachesPointMessage message, Transform point) => message.TargetPoint = point
            );
        }
    }

    private void OnWalkRequested(OnPlayerGoesToPointMessage message)
    {
        if (message.TargetPoint is null || playerController?.Agent is not { } agent)
            return;

        if (targetPoint is null)
            tempSpeed = agent.Speed;
        (targetPoint, hasSetOff) = (message.TargetPoint, false);
        agent.Speed = speed;
        PlayerFinder.BlockMovement?.MovementLockState.Lock(PlayerMovementLockIds.MoveToPoint);
        // The lock stops the agent along with its controller, and only the controller has to rest.
        agent.IsStopped = false;
    }

    private void EndWalk(NavigationAgent agent)
    {
        agent.ClearPath();
        agent.Speed = tempSpeed;
        targetPoint = null;
        PlayerFinder.BlockMovement?.MovementLockState.Unlock(PlayerMovementLockIds.MoveToPoint);
    }
}
