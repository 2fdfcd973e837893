using QuendoMobile.Core;
using QuendoMobile.Gameplay.Animals.Processors;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Unlocking;
using Vornale.Engine.Navigation;
using Vornale.InventorySystem.Inventories;
using Vornale.InventorySystem.Items;
using Vornale.MessageSystem;
using Vornale.StateMachines;
using Vornale.Utils.Collections;

namespace QuendoMobile.Gameplay.Animals.Management;

/// <summary>Owns one species' herd and its processors, and knows whether their facility is open.</summary>
[StartOrder(StartOrders.AnimalManagers)]
public abstract class AnimalManager : Component, IUnlockable
{
    private const int SpawnRetries = 10;
    private const float SpawnReach = 5f;

    [Authored]
    private bool startsUnlocked;

    [Authored]
    private FsmController? animalFsm;

    [Authored]
    private ObjectTemplate animalEntityTemplate = null!;

    [Authored]
    private Transform animalProcessorsParent = null!;

    [Authored]
    private Transform? entranceProcessorPoint;

    [Authored]
    private Transform? finalProcessorPoint;

    [Authored]
    private bool hasLeavePointForProcessor;

    [Authored]
    private Transform? leaveProcessorPoint;

    /// <summary>In the order in which they are unlocked. The save refers to them by position.</summary>
    [Authored]
    private List<AnimalProcessor> animalProcessors = [];

    private readonly List<AnimalEntity> spawnedAnimals = [];
    private SeededRandom? spawning;

    public event Action? OnAnimalFacilityUnlocked;

    public event Action? OnAnimalFacilityLocked;

    /// <summary>Raised after each batch with its size, which may be 0.</summary>
    public event Action<int>? OnAnimalsSpawned;

    public event Action<AnimalProcessor>? OnAnimalProcessorUnlocked;

    public abstract AnimalType AnimalType { get; }

    [Authored]
    public int InitialAnimalCount { get; private set; } = 5;

    /// <summary>Each one that the player receives adds an animal to the herd.</summary>
    [Authored]
    public ProgressionItem? AnimalProgressionItem { get; private set; }

    [Authored]
    public Transform AnimalsParent { get; private set; } = null!;

    /// <summary>A note for authors only: what another of its processors is made from.</summary>
    [Authored]
    public ObjectTemplate? AnimalProcessorTemplate { get; private set; }

    /// <summary>A note for authors only: what another slot is made from.</summary>
    [Authored]
    public ObjectTemplate? AnimalProcessorSlotTemplate { get; private set; }

    /// <summary>Whether animals walk in by the entrance and the final point, instead of hopping into their slots.</summary>
    [Authored]
    public bool HasEntrancePointsForProcessor { get; private set; }

    public bool IsUnlocked { get; private set; }

    public IReadOnlyList<AnimalEntity> SpawnedAnimals => spawnedAnimals;

    public int SpawnedAnimalCount => spawnedAnimals.Count;

    public IReadOnlyList<AnimalProcessor> AllProcessors => animalProcessors;

    public List<AnimalProcessor> AvailableProcessors => animalProcessors.FindAll(processor => processor.IsUnlocked);

    public Transform ProcessorsParent => animalProcessorsParent;

    public Transform? EntranceProcessorPoint => HasEntrancePointsForProcessor ? entranceProcessorPoint : null;

    public Transform? FinalProcessorPoint => HasEntrancePointsForProcessor ? finalProcessorPoint : null;

    public Transform? LeaveProcessorPoint => hasLeavePointForProcessor ? leaveProcessorPoint : null;

    public virtual void InternalUnlock()
    {
        if (IsUnlocked)
            return;

        IsUnlocked = true;
        OnAnimalFacilityUnlocked?.Invoke();
    }

    public virtual void InternalLock()
    {
        if (!IsUnlocked)
            return;

        IsUnlocked = false;
        OnAnimalFacilityLocked?.Invoke();
    }

    public void SpawnOneAnimal() => SpawnAnimals(1);

    public virtual void SpawnAnimals(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var animal = animalEntityTemplate.Instantiate<AnimalEntity>(
                PickSpawnPosition(),
                Quaternion.Identity,
                AnimalsParent
            );
            animal.DrawFrom(Rng.StreamFor($"{SceneObject.Path}/{spawnedAnimals.Count}"));
            spawnedAnimals.Add(animal);
        }
        OnAnimalsSpawned?.Invoke(count);
    }

    public virtual void UnlockAnimalProcessor(AnimalProcessor processor)
    {
        if (processor.IsUnlocked)
            return;

        processor.Unlock();
        OnAnimalProcessorUnlocked?.Invoke(processor);
    }

    /// <summary>Unlocks without the event, so that a restore does not rewrite the save.</summary>
    public virtual void RestoreAnimalProcessorStates(IReadOnlyList<int>? indices)
    {
        foreach (var index in indices ?? [])
        {
            if (animalProcessors.ElementAtOrDefault(index) is { IsAlive: true, IsUnlocked: false } processor)
                processor.Unlock();
        }
    }

    protected override void WhenCreated()
    {
        foreach (var processor in animalProcessors)
            processor.SetParentManager(this);

        if (startsUnlocked)
            InternalUnlock();
        else
            InternalLock();
    }

    protected override void WhenStarted()
    {
        this.Listen<OnAnyInventoryItemAddedMessage>(OnAnyInventoryItemAdded);
        AnimalManagersService.RegisterAnimalManager(this);
        foreach (var child in AnimalsParent.Children)
        {
            if (child.TryGetComponent<AnimalEntity>(out var placed))
                spawnedAnimals.AddIfNew(placed);
        }
        SpawnAnimals(Math.Max(InitialAnimalCount - SpawnedAnimalCount, 0));
        this.Listen<OnAnimalStateChangedMessage>(OnAnimalStateChanged);
    }

    protected override void WhenDestroyed() => AnimalManagersService.UnregisterAnimalManager(this);

    /// <summary>An animal of this herd has entered the named state.</summary>
    protected abstract void OnHerdStateChanged(string state);

    protected List<string> GetStateNames() => animalFsm?.GetAllStateNames() ?? [];

    protected void UnlockNextProcessor()
    {
        if (animalProcessors.Find(processor => !processor.IsUnlocked) is { } next)
            UnlockAnimalProcessor(next);
    }

    private Vector3 PickSpawnPosition()
    {
        // Where the herd comes up must not hang on what the rest of the world has drawn before it.
        spawning ??= Rng.StreamFor(SceneObject.Path);
        var area = new AreaFrame(
            AnimalAreaBounds.Instance?.GetAnimalArea(AnimalType)
                ?? throw new InvalidOperationException($"No loaded scene has an area in which to spawn a {AnimalType}.")
        );

        // From within a pen that backs onto the fence, the agent would step out on the wrong side.
        var point = area.RandomPoint(spawning);
        for (var i = 0; i < SpawnRetries && WouldStandOutside(point); i++)
            point = area.RandomPoint(spawning);
        return point;

        bool WouldStandOutside(Vector3 position) =>
            NavigationMesh.TryFindNearest(position, SpawnReach, out var footing) && !area.Contains(footing);
    }

    private void OnAnyInventoryItemAdded(OnAnyInventoryItemAddedMessage message)
    {
        if (
            message.Item.IsAlive
            && message.Item == AnimalProgressionItem
            && message.Inventory == PlayerFinder.PlayerInventory
        )
            SpawnAnimals(int.CreateSaturating(message.AmountAdded));
    }

    private void OnAnimalStateChanged(OnAnimalStateChangedMessage message)
    {
        if (
            message is { Animal: { } animal, NewState: { } state }
            && animal.AnimalType == AnimalType
            && spawnedAnimals.Contains(animal)
        )
            OnHerdStateChanged(state.Name);
    }
}
