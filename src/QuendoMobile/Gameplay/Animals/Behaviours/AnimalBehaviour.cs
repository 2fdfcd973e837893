using QuendoMobile.Gameplay.Animals.Carrying;
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Tweening;
using Vornale.MessageSystem;
using Vornale.StateMachines;
using Vornale.Utils.Extensions;

namespace QuendoMobile.Gameplay.Animals.Behaviours;

/// <summary>
/// What the behaviours of an animal's graph share. The subscriptions and the tween that one takes up end with its
/// state, or with the animal.
/// </summary>
public abstract class AnimalBehaviour : FsmBehaviour
{
    private Action? unsubscribe;
    private Tween? tween;

    protected static AnimalStack? PlayerStack => PlayerFinder.PlayerAnimalStack;

    protected static Transform? PlayerTransform =>
        PlayerFinder.PlayerTransform is { IsAlive: true } player ? player : null;

    protected AnimalEntity Animal { get; private set; } = null!;

    protected FsmExecuter Executer { get; private set; } = null!;

    protected NavigationAgent Agent => Animal.NavMeshAgent;

    protected Vector3 Position => Animal.Transform.Position;

    protected Collider? Area => Animal.AreaBoundsCollider is { IsAlive: true } area ? area : null;

    /// <summary>Looked up until it is found, as it may register after the animal has started.</summary>
    protected AnimalManager? Manager =>
        field.IsAlive ? field : field = AnimalManagersService.GetManagerOfType(Animal.AnimalType);

    /// <summary>
    /// The radius of the player's circle for this species; null while the player has no circles. One that has never
    /// been shown still has its full size, and must not catch animals through their fence.
    /// </summary>
    protected float? HandlingRadius =>
        PlayerFinder.PlayerAnimalHandlingArea is not { IsAlive: true } circles ? null
        : circles.IsAreaShown(Animal.AnimalType) ? circles.GetAreaRadius(Animal.AnimalType)
        : 0f;

    protected bool IsWithinAreaBounds => Area is { } area && area.Bounds.Contains(Position);

    protected bool IsStillWalking => Agent.HasPath && Agent.RemainingDistance > Agent.StoppingDistance;

    public override void StateInit(FsmController stateMachine, FsmExecuter executer) =>
        (Executer, Animal) = (executer, executer.RequireComponent<AnimalEntity>());

    public sealed override void OnStateEnter(FsmController stateMachine, FsmExecuter executer) => Enter();

    public sealed override void OnStateUpdate(FsmController stateMachine, FsmExecuter executer) => Update();

    public sealed override void OnStateExit(FsmController stateMachine, FsmExecuter executer)
    {
        Release();
        Exit();
    }

    public sealed override void Release()
    {
        StopListening();
        Play(null);
    }

    protected virtual void Enter() { }

    protected virtual void Update() { }

    protected virtual void Exit() { }

    protected void Listen<T>(Action<T> handler)
        where T : BaseMessage
    {
        Messages.Subscribe(handler);
        unsubscribe += () => Messages.Unsubscribe(handler);
    }

    protected void StopListening()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }

    /// <summary>Makes this the behaviour's one tween.</summary>
    protected void Play(Tween? next)
    {
        tween?.Kill();
        tween = next;
    }

    /// <summary>An arc onto a point that may itself be moving.</summary>
    /// <param name="alongside">Gets the progress, from 0 to 1, at every step.</param>
    protected Tween Hop(Transform target, float seconds, float height, Action<float>? alongside = null)
    {
        var start = Position;
        return Tweens.Value(0f, 1f, seconds, Show).WithEase(Ease.SineInOut).WithTarget(Animal.Transform);

        void Show(float progress)
        {
            var lift = Vector3.Up * (height * (1f - Math.Abs(2f * progress - 1f)));
            Animal.Transform.Position = Maths.Lerp(start, target.Position, progress) + lift;
            alongside?.Invoke(progress);
        }
    }

    /// <summary>Heads for the mesh's nearest point to a target. Without one in reach, the old destination stands.</summary>
    protected void WalkNear(Vector3 target, float reach)
    {
        if (NavigationMesh.TryFindNearest(target, reach, out var point))
            Agent.SetDestination(point);
    }

    protected void ReturnToMesh()
    {
        Agent.Enabled = true;
        Agent.WarpToClosestNavMeshPoint(Area);
    }

    protected void PublishStateChanged() =>
        Messages.Publish<OnAnimalStateChangedMessage, AnimalBehaviour>(
            this,
            static (message, self) =>
                (message.Animal, message.NewState) = (self.Animal, self.Executer.GetCurrentState())
        );

    protected void PublishHandled() =>
        Messages.Publish<OnAnimalHandledMessage, AnimalEntity>(
            Animal,
            static (message, animal) => (message.Animal, message.AnimalType) = (animal, animal.AnimalType)
        );
}
