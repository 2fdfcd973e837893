using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.MessageSystem;
using Vornale.StateMachines;

namespace QuendoMobile.Gameplay.Animals;

/// <summary>
/// An animal that the player can handle. It keeps the handling timer and the species' figures; the behaviours of its
/// graph take every decision.
/// </summary>
public abstract class AnimalEntity : Component
{
    [Authored]
    private FsmExecuter? fsmExecuter;

    [Authored]
    private float timeNeededToInteract = 3f;

    [Authored]
    private float interactionCooldownDuration = 1.5f;

    /// <summary>Seconds of handling time lost in each second that it is not being filled.</summary>
    [Authored]
    private float interactionDepletionSpeed = 1f;

    [Authored]
    private LayerMask defaultLayer;

    [Authored]
    private LayerMask stackedLayer;

    private SeededRandom? random;
    private float interactionTime;
    private bool wasIncrementedThisFrame;
    private float interactionCooldownTimer;

    /// <summary>Carries the new state's name.</summary>
    public event Action<string>? OnAnimalStateChanged;

    public abstract AnimalType AnimalType { get; }

    [Authored]
    public NavigationAgent NavMeshAgent { get; private set; } = null!;

    /// <summary>How long it rests in its slot after being processed.</summary>
    [Authored]
    public float TimeUnavailableOnProcessor { get; private set; } = 20f;

    [Authored]
    public float TimeUnavailableAfterProcessor { get; private set; }

    /// <summary>Whether the player's stack takes it, onto the pile or into the crowd.</summary>
    [Authored]
    public bool IsStackable { get; private set; }

    /// <summary>The height that it adds to a pile.</summary>
    [Authored]
    public float StackingHeight { get; private set; } = 1f;

    /// <summary>
    /// Its own random numbers, for everything that it chooses by chance. A herd must go the same way whatever the rest
    /// of the world draws, or any change elsewhere in the game would send the flock somewhere else. One that no manager
    /// has spawned goes by its place in the scene.
    /// </summary>
    public SeededRandom Random => random ??= Rng.StreamFor(SceneObject.Path);

    public FsmController? AnimalFsm => fsmExecuter?.OriginalController;

    protected FsmExecuter? Executer => fsmExecuter;

    public FsmState? CurrentState => fsmExecuter?.GetCurrentState();

    public string? CurrentStateName => CurrentState?.Name;

    public bool IsOnInteractionCooldown => interactionCooldownTimer > 0f;

    public virtual Collider? AreaBoundsCollider => AnimalAreaBounds.Instance?.GetAnimalArea(AnimalType);

    public virtual float InteractionTime => interactionTime;

    public virtual float MaximumInteractionTime => timeNeededToInteract;

    public static void SetLayerRecursive(Transform root, int layer)
    {
        root.SceneObject.Layer = layer;
        foreach (var child in root.Children)
            SetLayerRecursive(child, layer);
    }

    /// <summary>Adds this frame to the handling time, unless the animal is on cooldown.</summary>
    public virtual void UpdateInteractionTime()
    {
        if (IsOnInteractionCooldown)
            return;

        interactionTime += Time.Delta;
        wasIncrementedThisFrame = true;
        PublishInteractionTime();
    }

    public virtual void ResetInteractionTime() => interactionTime = 0f;

    /// <summary>For the manager that spawns it, which tells its animals apart by their turn in the herd.</summary>
    public void DrawFrom(SeededRandom stream) => random = stream;

    public virtual void StartInteractionCooldown()
    {
        interactionCooldownTimer = interactionCooldownDuration;
        ResetInteractionTime();
    }

    public void SetStackedLayer(bool stacked)
    {
        if (defaultLayer == LayerMask.None || stackedLayer == LayerMask.None || defaultLayer == stackedLayer)
            return;

        var mask = stacked ? stackedLayer : defaultLayer;
        SetLayerRecursive(Transform, (int)MathF.Round(MathF.Log2((uint)mask.Bits)));
    }

    protected override void WhenStarted() => this.Listen<OnAnimalStateChangedMessage>(OnStateChanged);

    protected override void EachFrame()
    {
        interactionCooldownTimer = Math.Max(interactionCooldownTimer - Time.Delta, 0f);
        if (!wasIncrementedThisFrame && interactionTime > 0f)
        {
            interactionTime = Math.Max(interactionTime - interactionDepletionSpeed * Time.Delta, 0f);
            PublishInteractionTime();
        }
        wasIncrementedThisFrame = false;
    }

    /// <summary>Hears of every animal: a species that wants only its own filters before calling this.</summary>
    protected virtual void OnStateChanged(OnAnimalStateChangedMessage message) =>
        OnAnimalStateChanged?.Invoke(message.NewState?.Name ?? "");

    private void PublishInteractionTime() =>
        Messages.Publish<OnAnimalInteractionTimeChangedMessage, AnimalEntity>(
            this,
            static (message, self) =>
            {
                message.Animal = self;
                message.InteractionTime = self.interactionTime;
                message.TotalInteractionTime = self.timeNeededToInteract;
            }
        );
}
