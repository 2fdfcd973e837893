/*
 * Runs the stay of animals in a set of slots, and passes news of it on by messages and events. A
 * contact while there is room publishes a message; an animal then needs a slot from TryReserveSlot
 * before OnAnimalEnteredProcessorMessage can start its processing. The slot keeps the time and
 * reports back through its own events. It stays taken after processing, until the animal's leaving
 * message frees it.
 */
using QuendoMobile.Gameplay.Animals.Management;
using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Physics;
using Vornale.InventorySystem.Inventories;
using Vornale.MessageSystem;
using Vornale.Utils.Components;

namespace QuendoMobile.Gameplay.Animals.Processors;

/// <summary>A pen or a nest: it reports who comes near, and turns the animals in its slots into goods.</summary>
public abstract class AnimalProcessor : Component
{
    [Authored]
    private float processingDuration = 3f;

    [Authored]
    private bool startsUnlocked;

    [Authored]
    private Inventory? processorInventory;

    [Authored]
    private SceneObject slotsParent = null!;

    /// <summary>In the order in which they are reserved.</summary>
    [Authored]
    private List<AnimalProcessorSlot> slots = [];

    public event Action? OnProcessorUnlocked;

    public event Action<AnimalEntity>? OnProcessorOccupied;

    /// <summary>A slot has been freed, and no other is occupied or reserved.</summary>
    public event Action? OnProcessorEmptied;

    public event Action? OnProcessorBecameFull;

    public abstract AnimalType AnimalType { get; }

    [Authored]
    public TriggerEventSender TriggerEventSender { get; private set; } = null!;

    public AnimalManager? ParentManager { get; private set; }

    public bool IsUnlocked { get; private set; }

    /// <summary>Where the goods wait for the player.</summary>
    public Inventory? Inventory => processorInventory;

    public Transform SlotsParent => slotsParent.Transform;

    public IReadOnlyList<AnimalProcessorSlot> Slots => slots;

    public bool IsOccupied => slots.Exists(static slot => slot.IsOccupied);

    /// <summary>
    /// Reserved slots count as occupied, so animals still on their way can make it full. A
    /// processor without slots is full as well, since TrueForAll holds for an empty list.
    /// </summary>
    public bool IsFull => slots.TrueForAll(static slot => slot.IsOccupied);

    public int TotalSlotCount => slots.Count;

    public int OccupiedSlotCount => slots.Count(static slot => slot.IsOccupied);

    public int AvailableSlotCount => TotalSlotCount - OccupiedSlotCount;

    public void SetParentManager(AnimalManager manager) => ParentManager = manager;

    /// <summary>For its manager to call, which also tells the save.</summary>
    public void Unlock()
    {
        // The flag is set before the event because listeners such as AnimalProcessorVisual read
        // IsUnlocked when it is raised.
        IsUnlocked = true;
        slotsParent.SetActive(true);
        OnProcessorUnlocked?.Invoke();
    }

    public AnimalProcessorSlot? GetFirstAvailableSlot() =>
        IsUnlocked ? slots.Find(static slot => !slot.IsOccupied) : null;

    /// <summary>
    /// Holds the first free slot in list order for this animal. The result is null when the
    /// processor is locked or full, or when the animal is not alive or of another species; only the
    /// wrong species logs a warning.
    /// </summary>
    public AnimalProcessorSlot? TryReserveSlot(AnimalEntity? animal)
    {
        if (!IsUnlocked || !animal.IsAlive)
            return null;

        if (animal.AnimalType != AnimalType)
        {
            Log.Warning($"Animal type mismatch: Expected {AnimalType}, got {animal.AnimalType}", this);
            return null;
        }
        return GetFirstAvailableSlot() is { } slot && slot.TryReserve(animal) ? slot : null;
    }

    protected override void WhenCreated()
    {
        TriggerEventSender.OnEnter += OnContact;
        TriggerEventSender.OnStay += OnContact;
        // The OR keeps an unlock that came before this call. Starting unlocked raises no
        // OnProcessorUnlocked.
        IsUnlocked |= startsUnlocked;
        slotsParent.SetActive(IsUnlocked);
        foreach (var slot in slots)
        {
            slot.OnSlotOccupied += OnSlotOccupied;
            slot.OnSlotProcessingComplete += OnSlotProcessingComplete;
            slot.OnSlotEmptied += OnSlotEmptied;
        }
    }

    protected override void WhenStarted() => this.Listen<OnAnimalEnteredProcessorMessage>(StartProcessing);

    protected override void WhenDestroyed()
    {
        TriggerEventSender.OnEnter -= OnContact;
        TriggerEventSender.OnStay -= OnContact;
        foreach (var slot in slots)
        {
            slot.OnSlotOccupied -= OnSlotOccupied;
            slot.OnSlotProcessingComplete -= OnSlotProcessingComplete;
            slot.OnSlotEmptied -= OnSlotEmptied;
        }
    }

    /// <summary>
    /// Runs on entry and again on every stay event, so the same visitor can be announced many times
    /// and listeners must cope with repeats.
    /// </summary>
    private void OnContact(Collider other)
    {
        if (!IsUnlocked || IsFull)
            return;

        if (other.HasTag(PlayerFinder.PlayerTag))
        {
            Messages.Publish<OnPlayerReachedProcessorMessage, AnimalProcessor>(
                this,
                static (message, self) => message.Processor = self
            );
        }
        if (
            other.GetComponentInParent<AnimalEntity>(includeInactive: true) is { } animal
            && animal.AnimalType == AnimalType
        )
            BaseAnimalProcessedMessage.Publish<OnAnimalApproachedProcessorMessage>(this, animal);
    }

    /// <summary>
    /// The message may be about another processor, hence the first test. Only an animal that
    /// already holds a slot here is started; for any other a warning is logged.
    /// </summary>
    private void StartProcessing(OnAnimalEnteredProcessorMessage message)
    {
        if (message.Processor != this || message.Animal is not { IsAlive: true } animal)
            return;

        if (slots.Find(each => each.CurrentAnimal == animal) is { } slot)
            slot.StartProcessing(processingDuration);
        else
            Log.Warning($"No reserved slot found for animal {animal.Name}", this);
    }

    private void OnSlotOccupied(AnimalEntity animal)
    {
        OnProcessorOccupied?.Invoke(animal);
        // Reservations count here: with two slots both reserved, the first animal to settle
        // already raises the event, and the second raises it again.
        if (IsFull)
            OnProcessorBecameFull?.Invoke();
    }

    private void OnSlotProcessingComplete(AnimalEntity? animal) =>
        BaseAnimalProcessedMessage.Publish<OnProcessorFinishedMessage>(this, animal);

    private void OnSlotEmptied()
    {
        // The slot clears its state before it raises its event, so IsOccupied no longer counts it.
        if (!IsOccupied)
            OnProcessorEmptied?.Invoke();
    }
}
