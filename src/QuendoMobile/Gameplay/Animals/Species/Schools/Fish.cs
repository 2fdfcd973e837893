using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.InventorySystem.Items;

namespace QuendoMobile.Gameplay.Animals.Species.Schools;

/// <summary>
/// A fish of a school. It is caught like an animal is handled: the boat keeps it on a rod until its catch time is full,
/// which runs faster with a better rod.
/// </summary>
public sealed class Fish : AnimalEntity
{
    [Authored]
    private Transform? fishTransform;

    /// <summary>What a catch brings in.</summary>
    [Authored]
    private Resource? fishResource;

    /// <summary>Its harvest health is the catch time, and its tools are the rods that can catch it.</summary>
    [Authored]
    private Source? source;

    /// <summary>The lowest and highest avoidance priority of its agent, both included.</summary>
    [Authored]
    private Vector2 minMaxPriority;

    [Authored]
    public float WanderSpeed { get; private set; } = 3f;

    [Authored]
    public float FleeSpeed { get; private set; } = 6f;

    [Authored]
    public float FleeAcceleration { get; private set; } = 15f;

    /// <summary>How much chance bends its flight away from the boat.</summary>
    [Authored]
    public float FleeDirectionRandomness { get; private set; } = 0.3f;

    [Authored]
    public float FleeRecalculateInterval { get; private set; } = 0.5f;

    [Authored]
    public float ReturningSpeed { get; private set; } = 4f;

    /// <summary>The share of the school's idle radius within which it comes home.</summary>
    [Authored]
    public float ReturnDistanceRandomness { get; private set; } = 0.7f;

    /// <summary>Seconds, unscaled, from its landing in the boat to its return to the school.</summary>
    [Authored]
    public float TimeToRespawn { get; private set; } = 4f;

    private float toolDamageProxy;

    /// <summary>Raised when it is switched off or destroyed, having let go of its rod.</summary>
    public event Action? OnLeftWater;

    public override AnimalType AnimalType => AnimalType.Fish;

    public Resource? FishResource => fishResource;

    public Source? Source => source;

    public FishSchoolArea? ParentSchool { get; private set; }

    public Transform FishTransform => fishTransform ?? Transform;

    public IReadOnlyList<Tool> RequiredTools => source?.ValidTools ?? [];

    public override Collider? AreaBoundsCollider => ParentSchool.IsAlive ? ParentSchool.GetAreaBounds() : null;

    /// <summary>The seconds spent on a rod, times the strength of the rod that the player had when it swam in.</summary>
    public override float InteractionTime
    {
        get
        {
            if (toolDamageProxy <= 0f)
                ComputeToolFactor();
            return base.InteractionTime * toolDamageProxy;
        }
    }

    public override float MaximumInteractionTime => source?.HarvestHealth ?? 0f;

    public void Initialize(FishSchoolArea school)
    {
        ParentSchool = school;
        NavMeshAgent.AvoidancePriority = Rng.Range((int)minMaxPriority.X, (int)minMaxPriority.Y + 1);
        ComputeToolFactor();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        ComputeToolFactor();
    }

    /// <summary>For a school that brings a caught fish back as a new one: it swims from the start of its graph.</summary>
    public void StartOver() => Executer?.Restart();

    /// <summary>A rod must never stay bent on a fish that has left the water.</summary>
    protected override void WhenDisabled() => LeaveWater();

    protected override void WhenDestroyed() => LeaveWater();

    protected override void OnStateChanged(OnAnimalStateChangedMessage message)
    {
        if (message.Animal == this)
            base.OnStateChanged(message);
    }

    private void LeaveWater()
    {
        FishingService.ReleaseFishFromRod(this);
        OnLeftWater?.Invoke();
    }

    /// <summary>The last of its rods that the player owns sets the pace; without one, it is 1.</summary>
    private void ComputeToolFactor()
    {
        toolDamageProxy = 1f;
        var inventory = PlayerFinder.PlayerInventory;
        foreach (var tool in RequiredTools)
        {
            if (inventory is not null && inventory.GetAmountOf(tool.Id) > 0)
                toolDamageProxy = tool.HarvestingDamage;
        }
    }
}
