namespace QuendoMobile.Gameplay.Animals;

/// <summary>An animal on legs. It tells when it starts and stops moving, and relays only its own changes of state.</summary>
public abstract class LandAnimal : AnimalEntity
{
    private const float MovingSpeed = 0.1f;

    private bool wasMoving;

    public event Action? OnMovementStarted;

    public event Action? OnMovementStopped;

    protected override void EachFrame()
    {
        base.EachFrame();

        var isMoving = NavMeshAgent.IsAlive && NavMeshAgent.Velocity.Length() > MovingSpeed;
        if (isMoving == wasMoving)
            return;

        wasMoving = isMoving;
        (isMoving ? OnMovementStarted : OnMovementStopped)?.Invoke();
    }

    protected override void OnStateChanged(OnAnimalStateChangedMessage message)
    {
        if (message.Animal == this)
            base.OnStateChanged(message);
    }
}
